namespace Tocklers.Engine;

/// <summary>A type with a form of its own in content. <see cref="ContentNode.Fill"/> reads its authored members the usual way.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(ContentNode node);
}
