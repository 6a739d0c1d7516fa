namespace Tocklers.Playtest;

/// <summary>A stretch of the tour. Every implementation in this assembly is visited, in order of name.</summary>
public interface ITourChapter
{
    void Visit(Tour tour);
}
