namespace Tocklers.Engine;

/// <summary>The shapes of a value in a content file.</summary>
public enum ContentNodeKind
{
    /// <summary>"~", or nothing at all after a key.</summary>
    Null,
    Scalar,
    List,
    Map,
}
