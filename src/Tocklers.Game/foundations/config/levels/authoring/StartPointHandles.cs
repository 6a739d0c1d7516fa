namespace Vellmark;

/// <summary>How a start point is marked while a level is being laid out.</summary>
public sealed class StartPointHandles : Component
{
    [Authored] public Color DiskColor { get; set; }
    [Authored] public float DiskRadius { get; set; }
    [Authored] public Vector3 TextPositionOffset { get; set; }
    [Authored] public Color TextColor { get; set; }
    [Authored] public bool DisplayText { get; set; }
    [Authored] public bool UseTextVariable { get; set; }
    [Authored] public string Text { get; set; } = "";
    [Authored] public float Thickness { get; set; }
}
