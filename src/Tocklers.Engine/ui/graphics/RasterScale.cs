namespace Tocklers.Engine;

/// <summary>Picks the resolution of a cached picture: exact while its owner rests, and left alone while it pulses or pops in.</summary>
internal struct RasterScale
{
    private const float Tolerance = 1e-4f;
    private const float MaxStretch = 1.3f;
    private const int FramesToSettle = 6;

    // A sign in the world comes to rest at a slightly different size wherever its owner stops; that little does not show.
    private const float SignTolerance = 0.03f;

    private float _chosen;
    private float _last;
    private int _restingFrames;

    public float Follow(UiBrush brush)
    {
        var scale = brush.PixelsPerUnit;
        _restingFrames = Math.Abs(scale - _last) < Tolerance ? _restingFrames + 1 : 0;
        _last = scale;
        if (_restingFrames == FramesToSettle && !(brush.IsPaintingSigns && Math.Abs(scale - _chosen) <= _chosen * SignTolerance))
        {
            _chosen = scale;
        }
        else if (_chosen == 0)
        {
            _chosen = Math.Max(scale, Canvas.ScreenScale);
        }
        else if (scale > _chosen * MaxStretch)
        {
            _chosen = scale;
        }

        return _chosen;
    }
}
