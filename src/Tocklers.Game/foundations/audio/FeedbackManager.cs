/*
 * Translates events into rumble, camera shake and a bleeding screen edge. Rumble goes through
 * Pulse, which obeys the player's vibration setting. Shake strengths divide damage by 1.1 to the
 * power of a level, so that hits feel alike as numbers grow; explosions use the cached average
 * power, and hits on the player use the power passed in.
 */
namespace Tocklers.Game.Foundations;

/// <summary>Decides how strongly the pad, the camera and the screen's edge answer what happens.</summary>
public sealed class FeedbackManager : Singleton<FeedbackManager>
{
    private const float PowerGrowth = 1.1f;
    private const float ShakeSeconds = 0.2f;
    private const float StrongestExplosionShake = 0.2f;
    private const float WeakestFeltHit = 5f;

    private float _averagePower = 1f;

    public void ButtonClick() => Pulse(strength: 0.3f, seconds: 0.03f);

    public void PlayerAttack(float interval) => Pulse(strength: 0.2f, seconds: 0.04f);

    public void EnergyPickedup(int index) => Pulse(strength: 0.12f, seconds: 0.02f);

    public void CapsuleCrack() => Pulse(strength: 0.7f, seconds: 0.1f);

    public void PlayerDamageEnemy() => AudioManager.Instance.HitConfirm();

    /// <summary>Deliberately silent: each orb has already pulsed on arriving.</summary>
    public void EnergyGiven(int amount)
    {
    }

    public void ExplosionHappened(float damage, Vector3 position, float radius, CharacterSide side)
    {
        if (GameplayCameraController.Instance is not { HasTarget: true, Target: { } target } camera)
        {
            return;
        }

        // The average is cut to a whole number: at 3.7 the divisor is 1.1^3 = 1.331, so 133.1
        // damage counts as 100.
        float normalised = damage / MathF.Pow(PowerGrowth, (int)_averagePower);
        // A normalised 100 gives 10 / 15 = 0.67 for the enemy side and half that otherwise. The
        // root is capped at 20, reached at 400.
        float strength = MathF.Min(MathF.Sqrt(normalised), 20f) / 15f * (side == CharacterSide.ENEMY ? 1f : 0.5f);

        // A blast right on the target would divide by zero.
        float distance = MathF.Max(Vector3.Distance(target.Position, position), 1e-3f);
        camera.Shake(MathF.Min(MathF.Pow(radius, 0.4f) * strength / distance, StrongestExplosionShake), ShakeSeconds);
    }

    public void PlayerDamaged(float damage, float maxHealth, int power)
    {
        float maxShake = RemoteConfigManager.Instance.GetFloatValue(RemoteConfigManager.MAX_HIT_SHAKE);
        float normalised = damage / MathF.Pow(PowerGrowth, power - 1);
        // A remote maximum of about zero turns off the bleed effect as well as the shake.
        if (maxShake < 0.0001f || normalised < WeakestFeltHit)
        {
            return;
        }

        // A normalised 16 gives 16^0.75 / 30 = 0.27, which is about 0.34 of maxShake.
        float shake = Maths.Lerp(0.1f * maxShake, maxShake, MathF.Pow(normalised, 0.75f) / 30f);
        GameplayCameraController.Instance.OrNull()?.Shake(shake, ShakeSeconds);
        IngameUIController.IngameInstance.OrNull()?.BleedEffect.StartEffect(MathF.Pow(damage / maxHealth, 0.9f) * 7f);
    }

    protected override void OnAwake()
    {
        Refresh();
        EventsManager.Instance.OnMenuStart += Refresh;
    }

    private static void Pulse(float strength, float seconds)
    {
        if (SaveManager.Instance.GetSaveData().vibrations)
        {
            App.Rumble(strength, seconds);
        }
    }

    private void Refresh() => _averagePower = CharactersManager.Instance.GetAveragePower();
}
