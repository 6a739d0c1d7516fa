namespace Tocklers.Engine;

/// <summary>An authored value of which every instance of a template needs a copy of its own.</summary>
public interface ICopiedWithOwner
{
    object Copy(CloneMap map);
}
