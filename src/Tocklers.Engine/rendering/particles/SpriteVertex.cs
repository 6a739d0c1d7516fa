namespace Tocklers.Engine;

/// <summary>A corner of a particle or ribbon. Its colour is multiplied by its alpha, and light that only adds has none.</summary>
public readonly record struct SpriteVertex(Vector3 Position, Vector2 AtlasPoint, PackedColor Color);
