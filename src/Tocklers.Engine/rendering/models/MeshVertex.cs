namespace Tocklers.Engine;

/// <summary>One corner of a mesh, laid out as the graphics card reads it.</summary>
public struct MeshVertex
{
    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>Where the ink outline pushes this corner. Unlike the normal it is the same on both sides of a hard edge.</summary>
    public Vector3 Outward;

    public PackedColor Color;

    /// <summary>Glow in red, gloss in green and the share of the team's colour in blue.</summary>
    public PackedColor Finish;
}
