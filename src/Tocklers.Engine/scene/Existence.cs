using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Engine;

/// <summary>The one way to treat a destroyed object as nothing.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? target) => target is { IsDestroyed: false };

    public static T? OrNull<T>(this T? target) where T : class, IDestroyable => target.Exists() ? target : null;
}
