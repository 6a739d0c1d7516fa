namespace Tocklers.Game.Menu;

/// <summary>Starts the particles beside it.</summary>
public sealed class LootboxEffectParticle : LootboxEffect
{
    protected override void Trigger() => RequireComponent<UiParticles>().Play();
}
