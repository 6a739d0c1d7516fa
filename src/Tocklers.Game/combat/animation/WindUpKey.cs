namespace Tocklers.Game.Combat;

/// <summary>Turns the key in a toy's back as its spring runs down, and winds it up again in a rewind.</summary>
public sealed class WindUpKey : Component, IEntityStateChanged
{
    private const float DegreesPerSecond = 150;

    public void EntityStateChanged(TocklerEntityController entity) => Enabled = entity.State == EntityState.ALIVE;

    protected override void Update()
    {
        var degrees = DegreesPerSecond * Time.DeltaTime * (MatchClock.IsRewinding ? -1 : 1);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.AngleAxis(degrees, Vector3.Forward));
    }
}
