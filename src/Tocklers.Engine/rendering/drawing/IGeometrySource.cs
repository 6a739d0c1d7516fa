namespace Tocklers.Engine;

/// <summary>Something that can be drawn at any fineness.</summary>
public interface IGeometrySource
{
    MeshGeometry GetGeometry(MeshDetail detail);
}
