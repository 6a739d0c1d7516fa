/*
 * Checks through the open menu that quests and the completed set pay out once, that the badge
 * follows unclaimed rewards, and that the dialog picks the right page and renews it at midnight.
 * Complete fills a quest directly through its progress, so that no mission has to be played;
 * claiming then goes through real taps and clicks.
 */
namespace Tocklers.Game.Tests;

public sealed class QuestsDialogTests
{
    private static bool BadgeIsShown => Scene.Find<QuestsButtonController>()!.Transform.Find("Badge")!.SceneObject.ActiveSelf;

    [Fact]
    public void Each_quest_and_the_whole_set_pay_once_and_the_badge_stays_until_then()
    {
        using var game = new MenuVisit();
        Assert.False(BadgeIsShown);
        QuestsManager.Instance.DailyQuests.ForEach(Complete);
        game.Click("Quests");
        game.Run(0.5f);

        // Each card is tapped twice, so a quest that paid on both taps would push the wallet past
        // the expected 750 and 5.
        foreach (QuestCardController card in Scene.FindAll<QuestCardController>())
        {
            game.Tap(card);
            game.Tap(card);
        }

        Assert.True(BadgeIsShown);
        game.Click("Completion/Claim");
        Assert.False(game.CanClick("Claim"));

        game.ComeBackAfter();
        Assert.Equal(((750, 5), false), (game.Wallet, BadgeIsShown));
    }

    [Fact]
    public void The_dialog_opens_on_the_page_with_something_to_claim()
    {
        using var game = new MenuVisit();
        // Only the last weekly quest is finished, and no tab is chosen below, so Claim can be
        // clicked only if the dialog opens on the weekly page.
        Complete(QuestsManager.Instance.WeeklyQuests[^1]);

        game.Click("Quests");
        game.Click("Claim");

        Assert.Equal((500, 0), game.Wallet);
    }

    [Fact]
    public void The_open_page_shows_new_quests_after_midnight()
    {
        using var game = new MenuVisit();
        QuestsManager.Instance.DailyQuests.ForEach(Complete);
        game.Click("Quests");

        game.Wait(TimeSpan.FromHours(12));

        Assert.Equal((3, false), (Scene.FindAll<QuestCardController>().Count, game.CanClick("Claim")));
    }

    private static void Complete(Quest quest) => quest.AddProgress(quest.MaxAmount);
}
