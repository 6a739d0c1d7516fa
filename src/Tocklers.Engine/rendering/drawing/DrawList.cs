using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>Gathers the scene's meshes for a frame, merging those that have come to rest so that scenery takes few draws.</summary>
public sealed class DrawList
{
    private const int FramesToSettle = 20;
    private const float ChunkMetres = 6;

    private readonly List<DrawItem> _items = [];
    private readonly Dictionary<(Vector2 Cell, Material Material), SceneryChunk> _chunks = [];

    /// <summary>Everything that is switched on, in view or not. The result holds until the next call.</summary>
    public ReadOnlySpan<DrawItem> Gather()
    {
        _items.Clear();
        foreach (var renderer in MeshRenderer.Running)
        {
            renderer.Stillness.Observe(renderer);
        }

        foreach (var chunk in _chunks.Values)
        {
            chunk.ReleaseChanged();
        }

        foreach (var renderer in MeshRenderer.Running)
        {
            if (renderer is { Stillness.Chunk: null, Mesh: { } mesh })
            {
                Place(renderer, DrawItem.Of(renderer, mesh, renderer.Stillness.Bounds));
            }
        }

        AddChunks();
        return CollectionsMarshal.AsSpan(_items);
    }

    private static bool CanMerge(MeshRenderer renderer, in DrawItem item) =>
        renderer.Stillness is { Frames: >= FramesToSettle, IsRestless: false }
        && item.Material == renderer.SharedMaterial
        && item.Material.Blend == BlendMode.Opaque
        && item.Bounds.Size.Largest <= ChunkMetres;

    private void Place(MeshRenderer renderer, in DrawItem item)
    {
        if (CanMerge(renderer, item))
        {
            var cell = Vector2.Round(item.Bounds.Center.XZ / ChunkMetres);
            ref var chunk = ref CollectionsMarshal.GetValueRefOrAddDefault(_chunks, (cell, item.Material), out _);
            (chunk ??= new SceneryChunk(item.Material)).Add(renderer, item);
        }
        else if (item.Bounds.Size != Vector3.Zero)
        {
            _items.Add(item);
        }
    }

    private void AddChunks()
    {
        foreach (var (key, chunk) in _chunks)
        {
            if (chunk.IsEmpty)
            {
                _chunks.Remove(key);
            }
            else
            {
                _items.Add(chunk.Item);
            }
        }
    }
}
