/*
 * Plays the box's side of the opening: each tap sets a flag, shakes the box and triggers its
 * effects. The panel reads the flags to choose the next call, which must run StartOpening,
 * StartOpening2, Open.
 */
namespace Tocklers.Game.Menu;

/// <summary>The box on the opening screen. It passes each of the three taps on to its effects.</summary>
public sealed class LootboxVisualizationController : Component
{
    private const float ShakeSeconds = 0.034f;
    private const float ShakeUnits = 5f;

    [Authored] private UiRect _visualObject = null!;

    private LootboxOpenedMenuPanelController _parent = null!;
    private Vector2 _restPosition;

    public bool StartedOpening { get; private set; }

    public bool StartedOpening2 { get; private set; }

    public bool Opened { get; private set; }

    private List<LootboxEffect> Effects => GetComponentsInChildren<LootboxEffect>(includeInactive: true);

    /// <summary>
    /// Keeps the panel for Open, which reports back to it, so this call has to come first.
    /// </summary>
    public void StartOpening(LootboxOpenedMenuPanelController parent)
    {
        _parent = parent;
        StartedOpening = true;
        Shake();
        Effects.ForEach(effect => effect.StartOpening());
    }

    public void StartOpening2()
    {
        StartedOpening2 = true;
        Shake();
        Effects.ForEach(effect => effect.StartOpening2());
    }

    public void Open()
    {
        Opened = true;
        Shake();
        Effects.ForEach(effect => effect.Opened());
        // Comes after the flag and the effects, because the panel deals the cards within this
        // call.
        _parent.SetOpened();
    }

    protected override void Start() => _restPosition = _visualObject.AnchoredPosition;

    private void Shake() => StartRoutine(ShakeRoutine());

    private IEnumerator<Wait> ShakeRoutine()
    {
        for (float elapsed = 0f; elapsed < ShakeSeconds; elapsed += Time.DeltaTime)
        {
            // Offsets start from the rest position, not the current one, so overlapping shakes
            // cannot make the box drift. At 60 frames a second a shake lasts about three frames.
            _visualObject.AnchoredPosition = _restPosition + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * ShakeUnits;
            yield return Wait.NextFrame;
        }

        _visualObject.AnchoredPosition = _restPosition;
    }
}
