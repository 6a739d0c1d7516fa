using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Tocklers.Game.Foundations;

/// <summary>Odd jobs that several parts of the game share.</summary>
public static partial class TocklerHelper
{
    private const int GuidLength = 32;

    /// <summary>The result buffer for overlap queries that only ask whether anything is there.</summary>
    public static readonly Collider[] OneCollider = new Collider[1];

    public static IEnumerator<Wait> WaitAndExecute(Action action, float delay)
    {
        yield return Wait.RealSeconds(delay);
        action();
    }

    /// <summary>A new sign-in id for this device: 32 hexadecimal digits that nobody can guess.</summary>
    public static string GenerateGuid()
    {
        var device = Environment.MachineName + RuntimeInformation.OSDescription;
        var text = FormattableString.Invariant($"sr{Time.UtcNow:yyyyMMddHHmmssffff}{Guid.NewGuid()}{device}{Rng.Range(1, int.MaxValue)}");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..GuidLength];
    }

    public static string FormatTime(TimeSpan timeSpan)
    {
        var texts = LocalizationManager.Instance;
        var culture = CultureInfo.InvariantCulture;
        return timeSpan.TotalDays > 1
            ? string.Format(culture, texts.GetLocalizedString("TimeFormatDays"), timeSpan.Days, timeSpan.Hours)
            : string.Format(culture, texts.GetLocalizedString("TimeFormatHours"), timeSpan.Hours, timeSpan.Minutes, timeSpan.Seconds);
    }

    /// <summary>The ISO week: weeks start on Monday, and the first four-day week is the year's first.</summary>
    public static int GetIso8601WeekOfYear(DateTime time) => ISOWeek.GetWeekOfYear(time);
}
