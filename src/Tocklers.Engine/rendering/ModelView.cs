using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Shows a model that moves within the interface: a portrait that is taken again whenever the pose changes.</summary>
public sealed class ModelView : Graphic
{
    private const int MaxPixels = 1024;

    /// <summary>Keep it inactive, so that neither the world nor the layout takes it for its own.</summary>
    [Authored] private SceneObject _subject = null!;

    /// <summary>The point in the middle of the picture.</summary>
    [Authored] private Vector3 _focus;

    [Authored] private float _spanMetres = 4;
    [Authored] private float _pitch = 15;

    private List<DrawItem> _pose = [];
    private List<DrawItem> _picturedPose = [];
    private SKImage? _picture;

    internal override void Draw(UiBrush brush, SKRect area)
    {
        var pixels = Math.Clamp((int)(area.Width * Canvas.ScreenScale), 1, MaxPixels);
        _pose.Clear();
        Sitting.AddShown(_pose, _subject, Matrix4x4.Identity, material: null);
        if (_picture?.Width != pixels || !_pose.SequenceEqual(_picturedPose))
        {
            _picture?.Dispose();
            _picture = Sitting.Shoot(_pose, Frame(), pixels, pixels);
            (_pose, _picturedPose) = (_picturedPose, _pose);
        }

        if (_picture != null)
        {
            brush.DrawPicture(_picture, area, Color);
        }
    }

    protected override void OnDestroy() => _picture?.Dispose();

    private Viewpoint Frame()
    {
        var rotation = Quaternion.Euler(_pitch, 180, 0);
        var distance = _spanMetres / 2 / MathF.Tan(Sitting.FieldOfViewDegrees * Maths.DegToRad / 2);
        return Sitting.ViewFrom(_focus + rotation * Vector3.Back * distance, rotation, distance);
    }
}
