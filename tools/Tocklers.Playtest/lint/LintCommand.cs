using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>Loads all content with the real loader and instantiates every template.</summary>
public sealed class LintCommand() : PlaytestCommand("lint", "Load all content and instantiate every template.")
{
    protected override string Run(ParseResult arguments)
    {
        using var game = new GameDriver(new GameOptions { LoadSplash = false });

        // Copies are made under an inactive holder: most templates can wake only inside their own scene.
        var holder = new SceneObject("Lint");
        holder.SetActive(false);
        List<(string Id, string Message)> faults = [.. StringTable.FindFaults().Select(fault => ("", fault.Message))];
        foreach (string id in Content.Ids.OrderBy(id => id != nameof(TocklerConfiguration)))
        {
            try
            {
                (Content.LoadAny(id) as SceneObject)?.Instantiate(holder.Transform);
            }
            catch (ContentException exception)
            {
                faults.Add((id, exception.Message));
            }
        }

        // Only its reader knows that a file is a table, and that may have come after the file's own turn.
        string[] messages = [.. faults.Where(fault => !Content.IsTable(fault.Id)).Select(fault => fault.Message).Distinct()];
        Array.ForEach(messages, message => Console.Error.WriteLine("content/" + message));
        return messages.Length == 0
            ? $"{Content.Ids.Count} entries are sound, {holder.Transform.Children.Count} templates instantiated"
            : throw new PlaytestException($"{messages.Length} faults in the content");
    }
}
