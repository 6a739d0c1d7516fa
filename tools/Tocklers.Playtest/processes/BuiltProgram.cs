using System.Runtime.InteropServices;

namespace Tocklers.Playtest;

/// <summary>Finds the other programs of this build.</summary>
public static class BuiltProgram
{
    // Every project builds to artifacts/bin/<project>/<configuration>[_<runtime>], so our own folder leads to the others.
    public static string PathOf(string project)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        string pivot = $"{folder.Name.Split('_')[0]}_{RuntimeInformation.RuntimeIdentifier}";
        return Path.Combine(folder.Parent!.Parent!.FullName, project, pivot, OperatingSystem.IsWindows() ? project + ".exe" : project);
    }
}
