namespace Tocklers.Engine;

/// <summary>Something that can be drawn at any fineness.</summary>
public interface IGeometrySource
{
    /// <summary>Grows each time that the geometry it gives changes.</summary>
    int Version { get; }

    MeshGeometry GetGeometry(MeshDetail detail);
}
