using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tocklers.Desktop.Tests;

/// <summary>The polite way to end a process, which <see cref="Process.Kill()"/> is not.</summary>
internal static class ProcessExtensions
{
    private const int Terminate = 15;

    public static void AskToEnd(this Process process) => _ = SendSignal(process.Id, Terminate);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);
}
