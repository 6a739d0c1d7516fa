/*
 * Turns the command line into one Tour and hands it to each chapter in turn. Chapters are found by
 * reflection, so a new ITourChapter class joins the tour without being registered here. They share
 * only the Tour, which collects picture names for the final count. An exception from a chapter
 * ends the whole run.
 */
using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>Visits every screen, dialog, character and world in a real window and writes a picture of each.</summary>
public sealed class TourCommand : PlaytestCommand
{
    private readonly Option<string> _folder;
    private readonly Option<string> _size;
    private readonly Option<string> _language;
    private readonly Option<string> _only;

    public TourCommand() : base("tour", "Write a picture of every screen, dialog, character and world.")
    {
        _folder = AddRequiredOption<string>("--out", "Where the pictures go.");
        _size = AddOption("--size", "The window's size, as WxH.", "540x960");
        _language = AddOption("--language", "The language code.", "en");
        _only = AddOption("--only", "Visit only the chapters whose name holds this text.", "");
    }

    protected override string Run(ParseResult arguments)
    {
        // The full path is kept because the closing message prints it, whatever relative path was
        // given.
        string folder = Directory.CreateDirectory(arguments.GetRequiredValue(_folder)).FullName;
        var tour = new Tour(folder, ParseSize(arguments.GetRequiredValue(_size)), arguments.GetRequiredValue(_language));
        // Activator needs a public parameterless constructor on each class. The name filter
        // ignores case, so "arena" selects ArenaChapter.
        IEnumerable<Type> chapters = typeof(Tour).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITourChapter)))
            .Where(type => type.Name.Contains(arguments.GetRequiredValue(_only), StringComparison.OrdinalIgnoreCase))
            .OrderBy(type => type.Name);
        foreach (Type chapter in chapters)
        {
            ((ITourChapter)Activator.CreateInstance(chapter)!).Visit(tour);
        }

        return $"{tour.PictureCount} pictures in {folder}";
    }

    /// <summary>
    /// Accepts exactly two integers around one lower-case x: "540x960" gives (540, 960), while
    /// "540" or "540X960" throws.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x') is [var first, var second] && int.TryParse(first, out int width) && int.TryParse(second, out int height)
            ? (width, height)
            : throw new PlaytestException($"'{text}' is not a size such as 540x960");
}
