using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>A command that ends with a one-line summary, and with a failure code if anything went wrong.</summary>
public abstract class PlaytestCommand : Command
{
    protected PlaytestCommand(string name, string description) : base(name, description)
    {
        SetAction(RunAndReport);
    }

    /// <summary>Gives the summary, or throws a <see cref="PlaytestException"/>.</summary>
    protected abstract string Run(ParseResult arguments);

    protected Option<T> AddOption<T>(string name, string description, T fallback)
    {
        var option = new Option<T>(name) { Description = description, DefaultValueFactory = _ => fallback };
        Options.Add(option);
        return option;
    }

    protected Option<T> AddRequiredOption<T>(string name, string description)
    {
        var option = new Option<T>(name) { Description = description, Required = true };
        Options.Add(option);
        return option;
    }

    private int RunAndReport(ParseResult arguments)
    {
        try
        {
            Console.WriteLine($"{Name}: {Run(arguments)}");
            return 0;
        }
        catch (Exception exception) when (exception is PlaytestException or ContentException)
        {
            Console.Error.WriteLine($"{Name} failed: {exception.Message}");
            return 1;
        }
    }
}
