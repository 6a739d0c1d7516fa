/*
 * Keeps started runners in one static list; BeginFrame drops those that have stopped before it
 * walks the list, and EndFrame walks what is left.
 */
namespace Tocklers.Engine;

/// <summary>Gives every running session its two turns in a frame.</summary>
internal static class NetworkLoop
{
    private static readonly List<NetworkRunner> Runners = [];

    public static void Add(NetworkRunner runner) => Runners.Add(runner);

    public static void BeginFrame()
    {
        Runners.RemoveAll(static runner => !runner.IsRunning);
        // Walked by index, because a runner started during the walk adds itself to this list.
        for (var index = 0; index < Runners.Count; index++)
        {
            Runners[index].BeginFrame();
        }
    }

    public static void EndFrame()
    {
        for (var index = 0; index < Runners.Count; index++)
        {
            Runners[index].EndFrame();
        }
    }
}
