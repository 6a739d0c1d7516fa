namespace Tocklers.Game.Foundations;

/// <summary>The mood of a toast message.</summary>
public enum ToastType
{
    NEUTRAL,
    SUCCESS,
    ERROR,
}
