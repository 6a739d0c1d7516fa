namespace Tocklers.Engine;

/// <summary>Something that can be destroyed while references to it remain. Test those with <see cref="Existence.Exists"/>.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
