namespace Tocklers.Engine;

/// <summary>Content with rules beyond its members' types. Checked once the whole load has filled everything in.</summary>
public interface IContentChecked
{
    /// <summary>Throws <see cref="ContentNode.Error"/> for whatever is wrong.</summary>
    void Check(ContentNode node);
}
