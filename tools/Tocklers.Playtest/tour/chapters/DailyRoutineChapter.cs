/*
 * Writes progress straight into the save and the managers, then opens the menu's panels to picture
 * the result. The save must be filled before EnterMenu for the first chest track picture. Each
 * visit closes its own panel, so the next button can be clicked.
 */
namespace Tocklers.Playtest;

/// <summary>What brings a player back: the track of chests, the daily rewards and the quests.</summary>
public sealed class DailyRoutineChapter : ITourChapter
{
    private const int Wins = 12;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        (game.Save.world, game.Save.missionsCompletedCount) = (1, Wins);
        (game.Save.missionRewardStartedIndex, game.Save.missionRewardClaimedIndex) = (Wins - 3, Wins);
        game.EnterMenu();
        tour.Picture(game, "routine-chest-track");

        VisitDailyRewards(tour, game);
        VisitQuests(tour, game);

        game.Save.missionRewardStartedIndex = 0;
        // Leaving the tab and coming back shows the missions panel anew with the changed index.
        game.OpenTab("Team");
        game.OpenTab("Missions");
        tour.PictureWhenSettled(game, "routine-chest-track-resting");
    }

    private static void VisitDailyRewards(Tour tour, GameDriver game)
    {
        // The reward was last taken the day before, so today's is open, while the ad day is today,
        // so its index of 1 still belongs to the current day.
        int today = DailyRewardsController.GetTimezoneDate().DayOfYear;
        (game.Save.dailyRewardIndex, game.Save.dailyRewardTakenDay) = (2, today - 1);
        (game.Save.dailyAdIndex, game.Save.dailyAdDay) = (1, today);
        game.Click("Daily");
        tour.PictureWhenSettled(game, "routine-daily-rewards");
        game.Click("Today");
        tour.PictureWhenSettled(game, "routine-daily-rewards-taken");
        game.Run(2f);
        game.Click("VideoTab");
        tour.PictureWhenSettled(game, "routine-daily-videos");
        game.Click("Close");
    }

    private static void VisitQuests(Tour tour, GameDriver game)
    {
        QuestsManager quests = QuestsManager.Instance;
        quests.DailyQuests.ForEach(quest => quest.AddProgress(quest.MaxAmount));
        // With all daily quests complete, claiming the first shows both states in one picture.
        quests.DailyQuests[0].SetClaimed(true);
        foreach ((int index, Quest quest) in quests.WeeklyQuests.Index())
        {
            // Spreads the weekly quests over different amounts: for a maximum of 20, the first
            // five get 0, 5, 10, 15 and 20.
            quest.AddProgress(quest.MaxAmount * index / 4);
        }

        game.Click("Quests");
        tour.PictureWhenSettled(game, "routine-quests-daily");
        game.Click("Switch");
        tour.PictureWhenSettled(game, "routine-quests-weekly");
        game.Click("Close");
    }
}
