using System.CommandLine;
using Tocklers.Playtest;

var playtest = new RootCommand("Plays, checks and measures the real game.")
{
    new LintCommand(),
    new TourCommand(),
};
return playtest.Parse(args).Invoke();
