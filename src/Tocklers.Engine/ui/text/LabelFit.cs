namespace Tocklers.Engine;

/// <summary>Which side of its rectangle a label sets from its text.</summary>
public enum LabelFit
{
    None,
    Width,
    Height,
}
