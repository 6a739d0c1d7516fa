namespace Tocklers.Game.Modes;

/// <summary>The row of cards behind the offer, which spins like a slot machine and stops on the offered ones.</summary>
public sealed class OfferStripController : Component
{
    public const int ReelLength = 17;

    private const float RollSeconds = 1.2f;
    private const float FullTurns = 2f;
    private const float ScatterSeconds = 2f;
    private const float ScatterFadeFromSeconds = 0.5f;
    private const float ScatterSpeed = 1500f;

    [Authored] private CharacterSelectionCardController _card = null!;

    // Cards are reused from offer to offer; the first _cardsInUse of them are on the strip.
    private readonly List<CharacterSelectionCardController> _allCards = new(2 * ReelLength);
    private readonly List<CharacterSelectionCardController> _activeCards = new(3);
    private int _cardsInUse;
    private int _firstOffered;

    public IReadOnlyList<CharacterSelectionCardController> OfferedCards => _activeCards;

    private float CardWidth => _card.UiRect.Width;

    /// <summary>One turn of the strip: the offer in the middle of other characters that the player could have drawn.</summary>
    public static List<PlayerCharacter> BuildReel(List<PlayerCharacter> offer, List<PlayerCharacter> unlocked, int energy)
    {
        var affordable = unlocked.FindAll(character => character.Cost <= energy);
        var candidates = affordable.Count > 0 ? affordable : unlocked;
        var fillerCount = ReelLength - offer.Count;

        var reel = candidates.FindAll(character => !offer.Contains(character));
        reel.Shuffle();
        reel = reel.GetRange(0, Math.Min(reel.Count, fillerCount));
        while (reel.Count < fillerCount)
        {
            reel.Add(candidates.GetRandomItem());
        }

        reel.InsertRange(fillerCount / 2, offer);
        return reel;
    }

    public void ShowStill(List<PlayerCharacter> offer)
    {
        LayOut(offer, 0, offer.Count);
        SlideTo(0f);
    }

    /// <summary>
    /// Spins two copies of the reel, so that the jump from the end of one to the other cannot be seen. The spin keeps to the clock on
    /// the wall: when frames come slowly, it takes bigger steps rather than longer.
    /// </summary>
    public IEnumerator<Wait> RollRoutine(List<PlayerCharacter> offer)
    {
        SpawnRollCards(offer);

        var reelWidth = ReelLength * CardWidth;
        var startPhase = Maths.Repeat(this.UiRect.AnchoredPosition.X / reelWidth + 0.5f, 1f);
        var travel = FullTurns + Maths.Repeat(1f - startPhase, 1f);
        var start = Time.RealTime;
        for (var elapsed = 0f; elapsed < RollSeconds; elapsed = (float)(Time.RealTime - start))
        {
            var eased = 1f - MathF.Pow(1f - elapsed / RollSeconds, 3f);
            SlideTo(reelWidth * (Maths.Repeat(startPhase + eased * travel, 1f) - 0.5f));
            yield return Wait.NextFrame;
        }

        SlideTo(reelWidth / 2f);
        yield return Wait.NextFrame;
        StartRoutine(DissolveOtherCardsRoutine());
    }

    /// <summary>Lays out both copies of a new reel, the offer in the middle of the first.</summary>
    private void SpawnRollCards(List<PlayerCharacter> offer)
    {
        var reel = BuildReel(offer, CharactersManager.Instance.GetUnlockedCharacters(), GameplayController.Instance.LocalPlayer.Energy);
        LayOut([.. reel, .. reel], (ReelLength - offer.Count) / 2, offer.Count);
    }

    private void SlideTo(float x) => this.UiRect.AnchoredPosition = this.UiRect.AnchoredPosition.WithX(x);

    private void LayOut(List<PlayerCharacter> characters, int firstOffered, int offeredCount)
    {
        StopAllRoutines();
        foreach (var card in _allCards)
        {
            card.SceneObject.SetActive(false);
        }

        while (_allCards.Count < characters.Count)
        {
            _allCards.Add(_card.Instantiate(Transform));
        }

        _cardsInUse = characters.Count;
        _firstOffered = firstOffered;
        for (var i = 0; i < _cardsInUse; i++)
        {
            _allCards[i].Show(characters[i]);
            _allCards[i].UiRect.AnchoredPosition = new Vector2((i - (_cardsInUse - 1) / 2f) * CardWidth, 0f);
        }

        _activeCards.Clear();
        _activeCards.AddRange(_allCards.GetRange(firstOffered, offeredCount));
    }

    private IEnumerator<Wait> DissolveOtherCardsRoutine()
    {
        var fading = false;
        var lastFrame = Time.RealTime;
        for (var elapsed = 0f; elapsed < ScatterSeconds;)
        {
            var frameTime = (float)(Time.RealTime - lastFrame);
            lastFrame = Time.RealTime;
            var startFading = !fading && elapsed >= ScatterFadeFromSeconds;
            fading |= startFading;
            ScatterOtherCards(elapsed * elapsed * elapsed * ScatterSpeed * frameTime, startFading);
            elapsed += frameTime;
            yield return Wait.NextFrame;
        }
    }

    private void ScatterOtherCards(float distance, bool startFading)
    {
        for (var i = 0; i < _cardsInUse; i++)
        {
            var card = _allCards[i];
            if (_activeCards.Contains(card))
            {
                continue;
            }

            card.UiRect.AnchoredPosition += new Vector2(i < _firstOffered ? -distance : distance, 0f);
            if (startFading)
            {
                card.MakeTransparent();
            }
        }
    }
}
