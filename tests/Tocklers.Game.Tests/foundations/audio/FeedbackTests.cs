/*
 * Calls the feedback manager directly during a round and reads the camera's shake amplitude or the
 * host's rumble count. Explosions are placed relative to the camera's target.
 */
namespace Tocklers.Game.Tests;

public sealed class FeedbackTests : IDisposable
{
    private readonly GameDriver _game = Yard.Enter();

    public FeedbackTests() => _game.StartRound(Yard.Pip);

    private static float Shake => Scene.Find<CameraShakeController>()!.RequireComponent<CameraNoise>().AmplitudeGain;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(400f, 5f, CharacterSide.ENEMY, 0.2f)]
    [InlineData(400f, 5f, CharacterSide.PLAYER, 0.127f)]
    [InlineData(400f, 0f, CharacterSide.PLAYER, 0.2f)]
    [InlineData(0f, 0f, CharacterSide.ENEMY, 0f)]
    public void An_explosion_shakes_by_its_damage_distance_and_side(float damage, float metres, CharacterSide side, float shake)
    {
        Vector3 place = GameplayCameraController.Instance.Target!.Position + Vector3.Right * metres;

        FeedbackManager.Instance.ExplosionHappened(damage, place, radius: 1f, side);

        Assert.Equal(shake, Shake, 0.001f);
    }

    /// <summary>
    /// Small hits are not felt: 4.9 of 100 health gives no shake, nor does 5.4 at power 2. Damage
    /// of five times the full health gives 0.13, only about three times as much as 16.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 1, 0f)]
    [InlineData(5.4f, 2, 0f)]
    [InlineData(16f, 1, 0.0442f)]
    [InlineData(500f, 1, 0.13f)]
    public void A_hit_is_felt_by_its_damage_against_the_victim_s_power(float damage, int power, float shake)
    {
        FeedbackManager.Instance.PlayerDamaged(damage, maxHealth: 100f, power);

        Assert.Equal(shake, Shake, 0.001f);
    }

    [Fact]
    public void The_pad_rumbles_only_while_vibrations_are_on()
    {
        // The round may already have rumbled, so the check counts from here.
        int before = _game.Host.Rumbles;

        FeedbackManager.Instance.CapsuleCrack();
        _game.Save.vibrations = false;
        FeedbackManager.Instance.CapsuleCrack();

        Assert.Equal(before + 1, _game.Host.Rumbles);
    }
}
