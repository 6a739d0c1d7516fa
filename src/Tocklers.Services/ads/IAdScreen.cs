namespace Tocklers.Services;

/// <summary>The place in the game where an ad appears.</summary>
public interface IAdScreen
{
    /// <summary>Shows an ad and, once it has closed, tells whether it was watched to its end.</summary>
    void Show(AdFormat format, Action<bool> closed);
}
