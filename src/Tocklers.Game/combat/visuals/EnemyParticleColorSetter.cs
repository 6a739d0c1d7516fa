/*
 * Replaces the start colour in every case, but the colour over life only where a gradient is
 * authored; otherwise the particles keep their own.
 */
namespace Tocklers.Game.Combat;

/// <summary>Gives an enemy's particles other colours.</summary>
public sealed class EnemyParticleColorSetter : EnemyLookSetter
{
    [Authored] private Color _startColor = Color.White;
    [Authored] private Gradient? _colorOverLife;

    public override void SetEnemy()
    {
        var particles = RequireComponent<ParticleSystem>();
        particles.StartColor = _startColor;
        particles.ColorOverLife = _colorOverLife ?? particles.ColorOverLife;
    }
}
