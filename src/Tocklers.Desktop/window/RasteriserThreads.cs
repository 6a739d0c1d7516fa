using System.Globalization;
using System.Runtime.InteropServices;

namespace Tocklers.Desktop;

/// <summary>
/// How many threads the software driver fills pictures in with. Left to itself it starts one for every core, and those crowd out the
/// game's own threads that send it each frame: the window's, the second drawer's, the presenter's and the interface's painters. Yet
/// those threads spend much of a heavy fight waiting for the pictures to be filled in, and with two thirds of the cores the
/// heaviest fight's frames came out shorter than with half. A number that the player has set stands; other drivers ignore the setting.
/// </summary>
internal static partial class RasteriserThreads
{
    /// <summary>The driver's setting, which it reads when its first context is made.</summary>
    public const string Setting = "LP_NUM_THREADS";

    private static bool _isLimited;

    /// <summary>What it sets where the player has not, on a machine of so many cores.</summary>
    public static int For(int cores) => Math.Max(1, 2 * cores / 3);

    /// <summary>
    /// Limits them, once, before any context is made. This writes the process's environment, which a thread reading it meanwhile
    /// could trip over, so the game does it before it starts any; a window does it too, for whatever else opens one.
    /// </summary>
    public static void Limit()
    {
        if (_isLimited || !OperatingSystem.IsLinux())
        {
            return;
        }

        _isLimited = true;
        _ = SetEnvironment(Setting, For(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture), overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
