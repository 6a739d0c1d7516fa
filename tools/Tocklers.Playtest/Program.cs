using System.CommandLine;
using Tocklers.Playtest;

var playtest = new RootCommand("Plays, checks and measures the real game.")
{
    new LintCommand(),
    new CampaignCommand(),
    new SaveCommand(),
    new TourCommand(),
    new MonkeyCommand(),
};
return playtest.Parse(args).Invoke();
