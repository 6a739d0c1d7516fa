namespace Tocklers.Game.Combat;

/// <summary>The root of what an entity looks like. It knows the body's size, for aiming and for where shots land.</summary>
public class EntityVisualController : Component
{
    private const float LowestHitShare = 0.4f;
    private const float HighestHitShare = 0.8f;

    [Authored] private ParticleSystem[] _additionalParticles = [];

    [Authored] public float Height { get; private set; } = 1.7f;

    [Authored] public float Radius { get; private set; } = 0.3f;

    public Vector3 GetHitPosition(Vector3 from)
    {
        var center = Transform.Position + Vector3.Up * (Height * Rng.Range(LowestHitShare, HighestHitShare));
        return center + (from - center).ClampLength(Radius);
    }

    public void SetAdditionalParticleRunning(int index, bool on)
    {
        if (on)
        {
            _additionalParticles[index].Play();
        }
        else
        {
            _additionalParticles[index].Stop();
        }
    }

    /// <summary>Shows the visual in its enemy look without an entity, as the menu's mission preview does.</summary>
    public void SetEnemyPreview()
    {
        GetComponentsInChildren<EnemyLookSetter>().ForEach(setter => setter.SetEnemy());
        GetComponentsInChildren<BodyMeshController>().ForEach(mesh => mesh.SetEnemyPreview());
    }
}
