namespace Tocklers.Playtest;

/// <summary>Does whatever a player's hands could, with no sense at all.</summary>
public sealed class Monkey(GameDriver game, int seed)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly string[] Texts = ["a", "Tock", "me@example.org", "<size=900%>", "{0}", "  ", "Žluťoučký kůň", "../..", new('w', 300)];
    private static readonly (int, int)[] Sizes = [(540, 960), (1600, 900), (400, 900), (2560, 1080), (700, 700)];

    private const int FramesToLookAgain = 10;
    private const float MiddleToleranceUnits = 1f;
    private const float WholeListNotches = 60f;

    private readonly RandomGenerator _random = new(seed);

    private Vector2 Anywhere => new Vector2(_random.Value, _random.Value) * Screen.Size;

    public void Play(float seconds)
    {
        for (int end = Time.FrameCount + (int)(seconds * GameDriver.FramesPerSecond); Time.FrameCount < end;)
        {
            DoSomething();

            // Mostly a person's pace, sometimes a burst that lands in the middle of an animation.
            game.Step(_random.Value < 0.3f ? _random.Range(0, 4) : _random.Range(4, 45));
            CheckTheHand();
        }

        LetGo();
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Range(0, items.Count)];

    private void DoSomething() => (_random.Range(0, 1000) switch
    {
        < 420 => ClickAButton,
        < 450 => FollowTheHand,
        < 520 => () => game.Click(Anywhere),
        < 550 => ScrollAList,
        < 640 => () => game.Drag(Anywhere, Anywhere, _random.Range(1, 40)),
        < 680 => () => game.Scroll(Anywhere, _random.Range(-8f, 8f)),
        < 780 => () => game.Press(Pick(Keys)),
        < 810 => () => game.Hold(Pick(Keys)),
        < 850 => () => Array.ForEach(Keys, game.Release),
        < 900 => () => game.TiltStick(_random.InsideUnitCircle),
        < 930 => () => game.Type(Pick(Texts)),
        < 973 => FightForAWhile,
        < 975 => PlayAMissionOut,
        < 985 => () => game.Host.ScreenSize = Pick(Sizes),
        < 995 => () => StepAway(TimeSpan.FromSeconds(_random.Range(1, 120))),
        _ => (Action)(() => StepAway(TimeSpan.FromHours(_random.Range(1, 24 * 9)))),
    })();

    private void ClickAButton()
    {
        if (UiInput.ReachableButtons() is { Count: > 0 } buttons)
        {
            game.Click(Pick(buttons).Point);
        }
    }

    // Only now and then, so that the guided steps come between detours, scrolls and pop-ups of every kind.
    private void FollowTheHand()
    {
        if (game.PointedAt is { } pointed)
        {
            game.TryClick(pointed);
        }
    }

    // Often right to an end, where the first and the last items of a list are out of sight.
    private void ScrollAList()
    {
        List<TocklerMenuVerticalScrollRect> lists = Scene.FindAll<TocklerMenuVerticalScrollRect>();
        if (lists.Count == 0)
        {
            return;
        }

        Vector2 middle = Pick(lists).ViewRect.Center.XY;
        float notches = _random.Value < 0.5f ? _random.Range(-WholeListNotches, WholeListNotches) : _random.Range(-3f, 3f);
        if (_random.Value < 0.5f)
        {
            game.Scroll(middle, notches);
        }
        else
        {
            game.Drag(middle, middle + new Vector2(0f, notches * Screen.Height / WholeListNotches), _random.Range(2, 30));
        }
    }

    // A step that leaves one button to press must leave it where it can be seen and pressed; a second look rules out an animation.
    private void CheckTheHand()
    {
        if (!IsHeldToAHiddenButton())
        {
            return;
        }

        game.Step(FramesToLookAgain);
        if (IsHeldToAHiddenButton())
        {
            throw new PlaytestException($"The hand holds the player to a button out of sight. {game.DescribeScreen()}");
        }
    }

    private bool IsHeldToAHiddenButton() =>
        game.PointedAt is { } pointed
        && UiInput.ReachableButtons() is [var only] && only.Button == pointed
        && (UiInput.FindPointOn(pointed) is not { } point || Vector2.Distance(point, pointed.UiRect.Center.XY) > MiddleToleranceUnits);

    // Without some purpose the monkey would never see a win, or anything that comes after one.
    private void FightForAWhile()
    {
        var fighter = new FightBot(game);
        for (int left = _random.Range(60, 900); left > 0 && game.LiveCharacter != null; left--)
        {
            fighter.Act();
            game.Step();
        }
    }

    // Short fights win only the first missions, so without this an advanced save would never show what follows a win.
    private void PlayAMissionOut()
    {
        // A key still held would steer against the bot, and walk the character into a wall for good.
        LetGo();
        new Navigator(game).GoToMission();
        new MissionBot(game).Play();
    }

    private void LetGo()
    {
        Array.ForEach(Keys, game.Release);
        game.TiltStick(Vector2.Zero);
    }

    private void StepAway(TimeSpan time)
    {
        game.Post(InputEventKind.Background);
        game.Step();
        game.Post(InputEventKind.Foreground);
        game.Step(time);
    }
}
