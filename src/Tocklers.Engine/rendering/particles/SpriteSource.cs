namespace Tocklers.Engine;

/// <summary>Something drawn as flat pictures that are laid out anew each frame.</summary>
public abstract class SpriteSource : Registered<SpriteSource>
{
    /// <summary>Whether it adds light rather than covering what is behind it.</summary>
    [Authored] public bool Additive { get; set; }

    internal abstract void Draw(SpriteBatch batch);
}
