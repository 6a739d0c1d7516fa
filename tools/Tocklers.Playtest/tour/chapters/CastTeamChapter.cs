/*
 * Plays five rounds of one mission, each with the next name in Team, so that the earlier runs
 * return as clones beside the live one. The picture is taken in the fifth round, and a second one
 * in the rewind after it.
 */
namespace Tocklers.Playtest;

/// <summary>Five runs side by side against a mixed crowd: the busiest that a fight gets, forwards and backwards.</summary>
public sealed class CastTeamChapter : ITourChapter
{
    private const float PictureSeconds = 12f;

    private static readonly string[] Team = ["buckler", "pip", "patch", "mortimer", "prism"];

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.EnterMission(Sparring.Against("nutcracker", metres: 14f, farRow: "w p . h . g z"));
        var bot = new FightBot(game);
        foreach (string name in Team)
        {
            game.StartRound(Content.Load<PlayerCharacter>($"characters/{name}").CharacterId).MakeEndless();
            game.Enemies.ForEach(enemy => enemy.MakeEndless());
            // Earlier runs last until 13 seconds and the picture comes at 12, so no clone has
            // reached its death by then.
            float endTime = name == Team[^1] ? PictureSeconds : PictureSeconds + 1f;
            while (Sparring.RoundTime < endTime)
            {
                bot.Act();
                game.Step();
            }

            if (name == Team[^1])
            {
                tour.Picture(game, "cast-team");
            }

            game.Mission.KillPlayer();
            // The next StartRound, or the closing picture, relies on the rewind having begun.
            game.RunUntil(() => Sparring.IsRewinding);
        }

        game.Run(0.5f);
        tour.Picture(game, "cast-team-rewind");
    }
}
