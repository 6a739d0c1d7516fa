/*
 * Splits the mission screens over four games, so that each visit starts from a fresh save.
 * PictureWhen is the common path: wait for a condition, let the screen settle, then take the
 * picture. Within a visit the order matters, since each step starts from the state that the one
 * before it left.
 */
namespace Tocklers.Playtest;

/// <summary>The screens of a mission: the first lessons, the offer, the HUD, the panels and the bosses' entrances.</summary>
public sealed class MissionChapter : ITourChapter
{
    private const byte Pip = 2;
    private const byte Mortimer = 4;
    private const int TimedMission = 4;

    public void Visit(Tour tour)
    {
        VisitFirstMission(tour);
        VisitOfferLesson(tour);
        VisitPanels(tour);
        VisitBosses(tour);
    }

    private static void PictureWhen(Tour tour, GameDriver game, string name, Func<bool> condition, float secondsAfter = 0.6f)
    {
        // The picture's name also labels the wait. A condition that is simply true makes the
        // method a plain delay before the picture.
        game.RunUntil(condition, awaited: name);
        game.Run(secondsAfter);
        tour.Picture(game, "mission-" + name);
    }

    private static void VisitFirstMission(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.EnterMission(0, 0);
        game.ReadDialogue();
        PictureWhen(tour, game, "narrator", () => game.MissionUI.Narrator.IsShown);
        game.ReadUntil(() => game.LiveCharacter != null);
        PictureWhen(tour, game, "movement-tutorial", () => true);

        var bot = new MissionBot(game);
        // Waits for time to run backwards at more than double speed, so the rewind is pictured
        // well under way and not at its start.
        bot.PlayUntil(() => MatchClock.TimeScale < -2f);
        tour.Picture(game, "mission-rewind");
        // In round 2 the run of round 1 is back as a clone, and a valid target means that the
        // fight has begun.
        bot.PlayUntil(() => game.Mission.RoundIndex == 2 && game.LiveCharacter?.WeaponController?.HasValidAttackTarget() == true);
        PictureWhen(tour, game, "echo", () => true, secondsAfter: 0.3f);
        bot.Play();
        PictureWhen(tour, game, "win", () => game.CanClick("Finish"));
    }

    private static void VisitOfferLesson(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.EnterMission(0, 2);
        PictureWhen(tour, game, "offer-lesson", () => game.MissionUI.Narrator.IsShown);
        game.ReadDialogue();
        PictureWhen(tour, game, "offer-hand", () => true);
    }

    private static void VisitPanels(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        // Set before the mission is entered, so that the offer appears as it does for a player
        // with 12 wins.
        game.Save.missionsCompletedCount = 12;
        game.EnterMission(1, 0);
        game.ReadUntil(() => game.Offer.SceneObject.ActiveSelf);
        PictureWhen(tour, game, "offer-roll", () => true);
        // The roll is pictured first, as the cards are shown only when it is over.
        PictureWhen(tour, game, "offer", () => game.Offer.CardsAreShown, secondsAfter: 1.2f);

        game.EnterMission(0, TimedMission);
        game.StartRound(Pip);
        game.ReadDialogue();
        PictureWhen(tour, game, "countdown", () => game.Mission.GetCurrentRoundTimeLimitLeft() < 5);

        game.StartRound(Mortimer);
        // The pointer goes down and moves up by a tenth of the screen's height without being
        // released, so the HUD picture shows a drag in progress. PointerUp follows only after that
        // picture.
        game.Post(InputEventKind.PointerDown, new Vector2(Screen.Width * 0.4f, Screen.Height * 0.2f));
        game.Post(InputEventKind.PointerMove, new Vector2(Screen.Width * 0.4f, Screen.Height * 0.3f));
        PictureWhen(tour, game, "hud", () => true, secondsAfter: 1.5f);
        game.Post(InputEventKind.PointerUp);
        game.Press(Key.Space);
        PictureWhen(tour, game, "skill-cooldown", () => true);

        game.Press(Key.Escape);
        PictureWhen(tour, game, "pause", () => true);
        // The second Escape closes the pause panel, so that the mission runs on to the fail
        // screen.
        game.Press(Key.Escape);

        // Lowering the limit to the rounds already played leaves no rewind, so this death fails
        // the mission instead of starting another round.
        game.Mission.MaxRewinds = (byte)game.Mission.RoundIndex;
        game.Mission.KillPlayer();
        PictureWhen(tour, game, "fail", () => game.MissionUI.MissionFail.IsShown);
        game.Click("Buy");
        PictureWhen(tour, game, "shop", () => true);
    }

    private static void VisitBosses(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        WorldConfiguration[] worlds = TocklerConfiguration.Instance.MissionsConfiguration.Worlds;
        // World 0 is left out, and each later world is entered at its last level: one with 10
        // levels is entered at index 9.
        for (int world = 1; world < worlds.Length; world++)
        {
            game.EnterMission(world, worlds[world].Levels.Length - 1);
            PictureWhen(tour, game, $"boss-{world}", () => game.MissionUI.Narrator.IsShown, secondsAfter: 1.5f);
        }

        // Continues in the last world's boss mission, reading on until its narrator glitches.
        game.ReadUntil(() => game.MissionUI.Narrator.Transform.Find("Glitch")!.SceneObject.ActiveSelf);
        PictureWhen(tour, game, "narrator-glitch", () => true);
    }
}
