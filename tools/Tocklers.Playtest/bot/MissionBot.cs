namespace Tocklers.Playtest;

/// <summary>Plays the running mission by input alone: reads the dialogue, picks from the offer and fights.</summary>
/// <param name="defeats">How often this mission was lost already. A first try rushes in; each defeat teaches more patience.</param>
public sealed class MissionBot(GameDriver game, int defeats = 0)
{
    private const float LongestMissionSeconds = 1200f;
    private const int FramesPerClick = 20;
    private const float MostWhim = 1.15f;
    private const float RallySecondsPerDefeat = 3.5f;

    private readonly FightBot _fighter = new(game) { RallyTime = defeats * RallySecondsPerDefeat };
    private readonly ChargeBot _charger = new(game);
    private readonly DeathWatch _deaths = new(game);

    /// <summary>True for a player who picks characters but never moves them.</summary>
    public bool StandsStill { get; init; }

    /// <summary>True for a player who takes the first card that can be paid for and walks at the nearest enemy.</summary>
    public bool Charges { get; init; }

    private static PlayerCharacter[] Team =>
        [.. GameplayController.Instance.LocalPlayer.AllCharacters.Select(character => character.GetCharacter()).OfType<PlayerCharacter>()];

    /// <summary>Plays until the win or the fail panel shows.</summary>
    public MissionResult Play()
    {
        double start = Time.RealTime;
        PlayUntil(() => game.MissionUI.MissionWin.IsShown || game.MissionUI.MissionFail.IsShown);
        bool won = game.MissionUI.MissionWin.IsShown;
        return new MissionResult(won, game.Mission.RoundIndex, won ? game.MissionUI.MissionWin.Stars : 0, (float)(Time.RealTime - start), Team)
        {
            Warnings = _deaths.Warnings,
            Hits = _deaths.Hits,
            FeltHits = _deaths.FeltHits,
        };
    }

    public void PlayUntil(Func<bool> done)
    {
        game.RunUntil(() => done() || !Act(), LongestMissionSeconds, "the mission to get further");
        game.TiltStick(Vector2.Zero);
    }

    private bool Act()
    {
        _deaths.Look();
        if (Charges)
        {
            _charger.Act();
        }
        else if (!StandsStill)
        {
            _fighter.Act();
        }

        if (Time.FrameCount % FramesPerClick == 0)
        {
            AnswerPanels();
        }

        return true;
    }

    private void AnswerPanels()
    {
        IngameUIController ui = IngameUIController.IngameInstance!;
        if (ui is MissionUIController { Narrator.IsShown: true })
        {
            game.Press(Key.Enter);
        }
        else if (ui.CharacterSelection is { SceneObject.ActiveInHierarchy: true, CardsAreShown: true } offer && Pick(offer.Cards) is { } card)
        {
            game.TryClick(card);
        }
    }

    private CharacterSelectionCardController? Pick(IEnumerable<CharacterSelectionCardController> cards)
    {
        IEnumerable<CharacterSelectionCardController> affordable = cards.Where(card => !card.IsLocked);
        return Charges
            ? affordable.FirstOrDefault()
            : affordable.MaxBy(card => Picker.Appeal(card.Character, Team) * game.Whim.Range(1f, MostWhim));
    }
}
