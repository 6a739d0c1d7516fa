namespace Quarnex.LevelSystem;

/// <summary>How a patch of equal cells is covered and edged. Each member names items of the kit.</summary>
public sealed class LevelArea
{
    /// <summary>A collider one metre square, stretched over the patch to keep characters out.</summary>
    [Authored] public ContentNode? Blocker { get; private set; }

    /// <summary>Ground one metre square, stretched over the patch. Several take turns, column by column.</summary>
    [Authored] public ContentNode[] Fill { get; private set; } = [];

    /// <summary>A sidewalk laid along the outline, with the patch on its right.</summary>
    [Authored] public ContentNode? Edge { get; private set; }

    /// <summary>Put on each corner of the outline.</summary>
    [Authored] public ContentNode? Corner { get; private set; }
}
