/*
 * Turns the command-line arguments into a record of options and starts the game with it.
 * System.CommandLine does the parsing and calls the two custom parsers for the address and the
 * size. A parser that rejects its value adds an error, and the library then reports it without
 * running the game.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tocklers.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, Uri? Server, (int Width, int Height)? Size, bool IsDeveloper)
{
    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; otherwise it would come
    /// back empty and the result would be relative to the working directory.
    /// </summary>
    public static string UserFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tocklers");

    /// <summary>Runs the game with the options given, or prints the help or what is wrong with them. Returns the exit code.</summary>
    public static int Apply(string[] arguments, Func<LaunchOptions, int> run)
    {
        var data = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where the save and the logs are kept." };
        var server = new Option<Uri?>("--server") { HelpName = "URL", Description = "A server to play on.", CustomParser = ParseServer };
        var size = new Option<(int, int)?>("--size") { HelpName = "WxH", Description = "The window's size.", CustomParser = ParseSize };
        var developer = new Option<bool>("--developer") { Description = "Offer the developer's panel." };
        var command = new RootCommand("Tocklers: fight beside the runs that you have rewound.") { data, server, size, developer };
        // Runs only when parsing succeeded and no help was asked for; its result becomes the exit
        // code. A relative folder is resolved against the working directory.
        command.SetAction(given => run(new LaunchOptions(
            Path.GetFullPath(given.GetValue(data) ?? UserFolder), given.GetValue(server), given.GetValue(size), given.GetValue(developer))));
        return command.Parse(arguments).Invoke();
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            return address;
        }

        argument.AddError("--server needs an address such as http://localhost:5000.");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // "540x960" splits into two parts and gives (540, 960). "540", "0x960", "1x2x3" and
        // "540X960" are all refused, the last because only a small x separates.
        if (argument.Tokens[0].Value.Split('x') is [var first, var second]
            && int.TryParse(first, out var width) && int.TryParse(second, out var height) && width > 0 && height > 0)
        {
            return (width, height);
        }

        argument.AddError("--size needs a size such as 540x960.");
        return null;
    }
}
