namespace Tocklers.Game.Foundations;

/// <summary>A family of assets that level data names by number. Each must be listed in the root configuration.</summary>
public abstract class BaseTocklerIdConfig<T> : BaseTocklerIdConfig where T : BaseTocklerIdConfig<T>
{
    public static T? FindConfig(ushort id) => Find<T>(id);
}
