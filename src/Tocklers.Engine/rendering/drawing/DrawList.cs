using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>Gathers the scene's meshes for a frame, merging those that have come to rest so that scenery takes few draws.</summary>
public sealed class DrawList
{
    private const int FramesToSettle = 20;

    /// <summary>What has moved since it appeared, such as a figure that stops for a moment, is likely to move on soon.</summary>
    private const int FramesToSettleAfterMoving = 180;

    private const float ChunkMetres = 6;

    private readonly List<DrawItem> _items = [];
    private readonly List<SceneryChunk> _chunks = [];
    private readonly Dictionary<(Vector2 Cell, Material Material), SceneryChunk> _openChunks = [];

    /// <summary>Everything that is switched on, in view or not. The result holds until the next call.</summary>
    public ReadOnlySpan<DrawItem> Gather()
    {
        _items.Clear();
        foreach (var renderer in MeshRenderer.Running)
        {
            renderer.Stillness.Observe(renderer);
        }

        foreach (var chunk in _chunks)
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
        renderer.Stillness is { IsRestless: false } stillness
        && stillness.Frames >= (stillness.HasChanged ? FramesToSettleAfterMoving : FramesToSettle)
        && item.Material == renderer.SharedMaterial
        && item.Material.Blend == BlendMode.Opaque
        && item.Bounds.Size.Largest <= ChunkMetres;

    private void Place(MeshRenderer renderer, in DrawItem item)
    {
        if (CanMerge(renderer, item))
        {
            var key = (Vector2.Round(item.Bounds.Center.XZ / ChunkMetres), item.Material);
            ref var chunk = ref CollectionsMarshal.GetValueRefOrAddDefault(_openChunks, key, out _);
            if (chunk is not { IsSealed: false })
            {
                chunk = new SceneryChunk(key);
                _chunks.Add(chunk);
            }

            chunk.Add(renderer, item);
        }
        else if (item.Bounds.Size != Vector3.Zero)
        {
            _items.Add(item);
        }
    }

    private void AddChunks()
    {
        for (var i = _chunks.Count - 1; i >= 0; i--)
        {
            if (_chunks[i].IsEmpty)
            {
                Forget(_chunks[i]);
                _chunks.RemoveAt(i);
            }
        }

        foreach (var chunk in _chunks)
        {
            _items.Add(chunk.Item);
        }
    }

    private void Forget(SceneryChunk chunk)
    {
        if (_openChunks.GetValueOrDefault(chunk.Key) == chunk)
        {
            _openChunks.Remove(chunk.Key);
        }
    }
}
