/*
 * Lays copies along the strip: a plain gap, then a decoration, repeated until the next pair no
 * longer fits, and a plain stretch for the rest. Derived classes supply the axis, the plain child
 * and the length at scale one. Seeding stores the seed and calls BeSmart, Start builds for the
 * final scale, and IsBuilt skips a build that would repeat the last. Positions are counted in
 * metres from one end until Lay converts them to local space.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>A level item, stretched along one axis, that fills its length with plain stretches and seeded decorations.</summary>
public abstract class SeededStripController : SmartLevelObject, IAcceptLevelItemSeed
{
    private readonly List<SceneObject> _pieces = [];

    [Authored] private List<StripCosmetic> _cosmetics = [];

    private int _seed;
    private int _seedBuilt;
    private float _scaleBuilt;

    /// <summary>The local unit axis that it runs along.</summary>
    protected abstract Vector3 Along { get; }

    /// <summary>The plain child that is hidden and copied.</summary>
    protected abstract SceneObject Plain { get; }

    protected abstract float MetresAtScaleOne { get; }

    protected float LengthScale => Vector3.Dot(Transform.LocalScale, Along);

    private float Metres => LengthScale * MetresAtScaleOne;

    public void IAcceptLevelItemSeed(int seed)
    {
        _seed = seed;
        BeSmart();
    }

    // The loader scales an item only after seeding it, so the final length is first known here.
    protected override void Start() => Build();

    protected virtual void Build()
    {
        if (_cosmetics.Count == 0 || IsBuilt())
        {
            return;
        }

        // A seed of 0 leaves the generator as it is, and IsBuilt then stays false, so each Build
        // lays the strip anew.
        if (_seed != 0)
        {
            Rng.Seed(_seed);
        }

        _seedBuilt = _seed;
        _scaleBuilt = LengthScale;
        ClearPieces();
        Plain.SetActive(false);
        var filled = LayDecoratedStretches();
        LayPlain(filled, Metres - filled);
    }

    /// <summary>
    /// Scales one axis and leaves the others at 1: the x axis with 0.25 gives (0.25, 1, 1).
    /// </summary>
    private static Vector3 ScaleOn(Vector3 axis, float factor) => Vector3.One - axis + axis * factor;

    private bool IsBuilt() => _seedBuilt != 0 && _seedBuilt == _seed && Maths.Approximately(LengthScale, _scaleBuilt);

    private void ClearPieces()
    {
        foreach (var piece in _pieces)
        {
            piece.DestroyNow();
        }

        _pieces.Clear();
    }

    private float LayDecoratedStretches()
    {
        var filled = 0f;
        while (true)
        {
            var cosmetic = _cosmetics[Rng.Range(0, _cosmetics.Count)];
            var gap = cosmetic.Offset * Rng.Range(1f, 2f);
            // A decoration without length ends the strip, since with no gap either it would never
            // advance and the loop would not end.
            if (cosmetic.Length <= 0f || filled + gap + cosmetic.Length > Metres)
            {
                return filled;
            }

            LayPlain(filled, gap);
            LayDecorated(cosmetic, filled + gap);
            filled += gap + cosmetic.Length;
        }
    }

    private void LayPlain(float from, float length)
    {
        if (length > 0f)
        {
            // The plain piece at its own scale spans the whole strip, so 2 metres of 8 take a
            // factor of 0.25.
            Lay(Plain, from + length / 2f).LocalScale *= ScaleOn(Along, length / Metres);
        }
    }

    private void LayDecorated(StripCosmetic cosmetic, float from)
    {
        var across = new Vector3(Along.Z, 0f, Along.X);
        var mirror = Rng.Value > 0.5f ? -1f : 1f;
        // Cancels the parent's stretch so that the decoration keeps its length, and may flip it
        // across the strip.
        Lay(cosmetic.Go, from + cosmetic.Length / 2f).LocalScale *= ScaleOn(Along, 1f / LengthScale) * ScaleOn(across, mirror);
    }

    private Transform Lay(SceneObject source, float centre)
    {
        var piece = source.Instantiate(Transform);
        // Local space is centred and stretched. At a LengthScale of 4 and one metre at scale one,
        // a centre 1 metre from the end becomes (1 - 2) / 4 = -0.25.
        piece.Transform.LocalPosition = Along * ((centre - Metres / 2f) / LengthScale);
        piece.SetActive(true);
        _pieces.Add(piece);
        return piece.Transform;
    }
}
