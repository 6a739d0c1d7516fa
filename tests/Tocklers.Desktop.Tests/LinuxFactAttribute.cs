namespace Tocklers.Desktop.Tests;

/// <summary>A test that needs an X display of its own, which only Linux can give it.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool.";
}
