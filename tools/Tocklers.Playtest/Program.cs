/*
 * System.CommandLine picks the subcommand that the arguments name and runs it, and what the
 * invocation returns becomes the process's exit code.
 */
using System.CommandLine;
using Tocklers.Playtest;

var playtest = new RootCommand("Plays, checks and measures the real game.")
{
    new LintCommand(),
    new CampaignCommand(),
    new BalanceCommand(),
    new SaveCommand(),
    new TourCommand(),
    new ArenaCommand(),
    new ArenaSeatCommand(),
    new MonkeyCommand(),
    new KillsCommand(),
    new PlayOnCommand(),
    new BenchCommand(),
    new SoundsCommand(),
};
return playtest.Parse(args).Invoke();
