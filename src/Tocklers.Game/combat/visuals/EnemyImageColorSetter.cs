namespace Tocklers.Game.Combat;

/// <summary>Gives an image above an enemy another colour.</summary>
public sealed class EnemyImageColorSetter : EnemyLookSetter
{
    [Authored] private Color _enemyColor;

    public override void SetEnemy() => RequireComponent<Image>().Color = _enemyColor;
}
