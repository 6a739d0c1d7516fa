namespace Tocklers.Game.Foundations;

/// <summary>The layers that a shot stops at, and those among them that it hurts.</summary>
public sealed class CollisionConfiguration : Asset
{
    [Authored] public LayerMask Collision { get; private set; }
    [Authored] public LayerMask Target { get; private set; }

    public static bool IsLayerInLayerMask(int layer, LayerMask mask) => mask.Contains(layer);

    public bool IsTarget(int layer) => IsLayerInLayerMask(layer, Target);
}
