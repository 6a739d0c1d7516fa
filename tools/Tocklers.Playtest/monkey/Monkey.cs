namespace Tocklers.Playtest;

/// <summary>Does whatever a player's hands could, with no sense at all.</summary>
public sealed class Monkey(GameDriver game, int seed)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly string[] Texts = ["a", "Tock", "me@example.org", "<size=900%>", "{0}", "  ", "Žluťoučký kůň", "../..", new('w', 300)];
    private static readonly (int, int)[] Sizes = [(540, 960), (1600, 900), (400, 900), (2560, 1080), (700, 700)];

    private readonly RandomGenerator _random = new(seed);

    private Vector2 Anywhere => new Vector2(_random.Value, _random.Value) * Screen.Size;

    public void Play(float seconds)
    {
        for (int end = Time.FrameCount + (int)(seconds * GameDriver.FramesPerSecond); Time.FrameCount < end;)
        {
            DoSomething();

            // Mostly a person's pace, sometimes a burst that lands in the middle of an animation.
            game.Step(_random.Value < 0.3f ? _random.Range(0, 4) : _random.Range(4, 45));
        }

        LetGo();
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Range(0, items.Count)];

    private void DoSomething() => (_random.Range(0, 1000) switch
    {
        < 450 => ClickAButton,
        < 550 => () => game.Click(Anywhere),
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
