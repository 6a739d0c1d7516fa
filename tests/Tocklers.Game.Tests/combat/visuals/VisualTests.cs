/*
 * Checks what bodies show over time: the flash and paling, resting vehicle parts, a falling rotor
 * and the healer's heart. Tests of a match drive a Fight and read transforms and materials after
 * set times, while the vehicle test uses a bare game without a round.
 */
namespace Tocklers.Game.Tests;

public sealed class VisualTests
{
    [Fact]
    public void A_body_flashes_at_a_hit_pales_in_death_and_has_its_colour_back_after_the_rewind()
    {
        using var fight = new Fight(metres: 12f);
        var pip = fight.Watch();
        var body = pip.VisualController.Transform.Find("Rig/Body")!.RequireComponent<MeshRenderer>();
        fight.RunTo(3f);
        fight.Game.Rewind();
        fight.Watch();
        fight.RunTo(5f);

        pip.ApplyDamage(fight.Enemy, 5f);
        fight.Game.Step(2);
        var own = body.SharedMaterial;
        // SharedMaterial holds the body's own colours and Material the ones shown now, so the
        // difference is the flash alone.
        Assert.InRange(body.Material.Emission.R - own.Emission.R, 0.4f, BodyMeshController.HitEffectStartingIntensity);

        pip.Kill();
        // By 3.5 s after the kill the flash has to be gone: the emission is the body's own again
        // and only the saturation stays lowered.
        fight.RunTo(8.5f);
        Assert.Equal(
            (own.Saturation * BodyMeshController.DeathEffectSaturation, own.Emission.R),
            (body.Material.Saturation, body.Material.Emission.R));

        fight.Game.Rewind();
        Assert.Equal(body.SharedMaterial.Saturation, body.Material.Saturation);
    }

    [Theory]
    [InlineData("roadster")]
    [InlineData("whirly")]
    public void A_vehicle_stands_still_outside_a_match(string name)
    {
        using var game = TestGame.Bare();
        var vehicle = Content.Load<SceneObject>($"characters/visuals/{name}").Instantiate();
        var parts = vehicle.GetComponentsInChildren<BodyPartController>();
        // ConvertAll copies the rotations at once; a lazy Select would read them only after the
        // run and compare them with themselves.
        var rotations = parts.ConvertAll(part => part.Transform.Rotation);

        game.Run(1.1f);

        Assert.Equal(rotations, parts.Select(part => part.Transform.Rotation));
    }

    [Fact]
    public void The_rotor_of_a_fallen_drone_comes_to_lie_flat()
    {
        using var fight = new Fight("whirly", farRow: ". . . i_. . .");
        fight.Watch();
        var rotor = fight.Enemy.VisualController.Transform.Find("Rig/Rotor")!;

        fight.Enemy.Kill();
        fight.Game.Run(4f);

        Assert.InRange(rotor.Position.Y, 0f, 1f);
        Assert.InRange(Vector3.Angle(Vector3.Up, rotor.Up), 0f, 15f);
    }

    [Fact]
    public void A_healer_takes_her_heart_in_hand_for_a_throw_and_pockets_the_next()
    {
        using var fight = new Fight(metres: 12f);
        var visual = fight.Play("patch").VisualController;
        var (heart, pocket) = (visual.Transform.Find("Rig/LeftHand/Heart")!, visual.Transform.Find("Rig/Body/Pocket")!);
        fight.Game.Step(2);

        visual.Attack2(1f);
        fight.Game.Run(0.34f);
        Assert.True(Vector3.Distance(heart.Position, pocket.Position) > 0.3f);

        // By 0.54 s after the start of the throw the heart is hidden, and 1 s later it is back
        // within a millimetre of the pocket.
        fight.Game.Run(0.2f);
        Assert.False(heart.SceneObject.ActiveSelf);

        fight.Game.Run(1f);
        Assert.True(heart.SceneObject.ActiveSelf);
        Assert.InRange(Vector3.Distance(heart.Position, pocket.Position), 0f, 0.001f);
    }
}
