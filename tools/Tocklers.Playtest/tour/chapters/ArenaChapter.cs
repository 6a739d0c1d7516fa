/*
 * Plays one match per arena layout within a single game, taking a picture at the start, in a fight
 * and of the leave dialog. Visit forces the layout and handles entering and leaving, while Fight
 * plays the rounds between.
 */
namespace Tocklers.Playtest;

/// <summary>Each arena, in a match against the computer.</summary>
public sealed class ArenaChapter : ITourChapter
{
    private const byte Pip = 2;
    private const int RoundsBeforePicture = 2;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        var bot = new ArenaBot(game);
        bot.EnterMenu();
        ArenaLayoutConfiguration[] layouts = TocklerConfiguration.Instance.ArenaConfiguration.Layouts;
        // The loop walks a copy, because its body overwrites the array that the layouts come from.
        foreach (ArenaLayoutConfiguration layout in layouts.ToList())
        {
            // With the same layout in each slot, the match gets this arena whichever slot is
            // picked.
            Array.Fill(layouts, layout);
            bot.StartSearch();
            bot.WaitForFirstRound();
            Fight(tour, game, bot, "arena-" + layout.Prefab.Name);
            bot.Leave();
            game.Run(1.5f);
        }
    }

    private static void Fight(Tour tour, GameDriver game, ArenaBot bot, string name)
    {
        game.Pick(Pip);
        game.Run(1f);
        tour.Picture(game, name + "-start");
        for (int round = 0; round < RoundsBeforePicture; round++)
        {
            bot.PlayRound();
        }

        new MissionBot(game).PlayUntil(() => game.LiveCharacter?.WeaponController?.HasValidAttackTarget() == true);
        game.Run(0.5f);
        tour.Picture(game, name + "-fight");
        game.Click("TopBar/Leave");
        game.Run(0.4f);
        // The name is the same for each arena, so the last one's picture remains and counts once.
        tour.Picture(game, "arena-leave");
        game.Click("Body/Stay");
    }
}
