using System.Globalization;

namespace Tocklers.Server;

/// <summary>The limits on each client address, as the operator set them.</summary>
internal sealed record ServerLimits(int CallsPerMinute, int SignInsPerMinute, int AccountsPerHour)
{
    /// <summary>Reads the options, or says in a sentence which one is wrong.</summary>
    public static ServerLimits Read(IConfiguration configuration, out string? error)
    {
        List<string> errors = [];
        int Limit(string option, int fallback)
        {
            string? text = configuration[option];
            if (text is null)
            {
                return fallback;
            }

            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int limit) && limit > 0)
            {
                return limit;
            }

            errors.Add($"The option --{option} takes a whole number from 1 up, not \"{text}\".");
            return fallback;
        }

        var limits = new ServerLimits(
            Limit("calls-per-minute", 1200),
            Limit("sign-ins-per-minute", 60),
            Limit("accounts-per-hour", new BackendLimits().AccountsPerHour));
        error = errors.FirstOrDefault();
        return limits;
    }
}
