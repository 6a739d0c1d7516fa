/*
 * Plays one character through three runs and compares the look of the two clones and the live
 * character with the palette. Each rewind turns the run just played into a clone, so the order of
 * watching decides the run numbers 1, 2 and 3.
 */
namespace Tocklers.Game.Tests;

public sealed class EchoLookTests
{
    [Fact]
    public void Clones_of_one_character_wear_the_colour_and_number_of_their_run_even_while_hit()
    {
        using var fight = new Fight(metres: 12f);
        var first = fight.Watch();
        fight.RunTo(3f);
        fight.Game.Rewind();
        var second = fight.Watch();
        fight.RunTo(5f);
        fight.Game.Rewind();
        var live = fight.Watch();
        fight.RunTo(7f);

        var palette = Content.Load<EchoPalette>("echoes");
        Assert.Equal([1, 2, 3], new[] { first, second, live }.Select(EchoPalette.RunOf));
        Assert.NotEqual(palette.LookOf(1).OutlineColor, palette.LookOf(2).OutlineColor);
        Assert.Equal(("1", palette.LookOf(1).OutlineColor), Badge(first));
        Assert.Equal(("2", palette.LookOf(2).OutlineColor), Badge(second));
        Assert.False(BadgeOf(live).SceneObject.ActiveSelf);
        Assert.NotEqual(palette.LookOf(1).OutlineColor, Body(live).DrawnMaterial.OutlineColor);

        first.ApplyDamage(fight.Enemy, 5f);
        fight.Game.Step(2);
        var flashing = Body(first).DrawnMaterial;
        Assert.True(flashing.Emission.R > palette.LookOf(1).Emission.R);
        // The flash may raise the emission only; the other parts of the look have to stay those of
        // run 1, so that the clone can still be told apart.
        Assert.Equal(
            (palette.LookOf(1).Saturation, palette.LookOf(1).OutlineColor, palette.LookOf(1).Outline),
            (flashing.Saturation, flashing.OutlineColor, flashing.Outline));

        second.Kill();
        fight.Game.Step();
        Assert.False(BadgeOf(second).SceneObject.ActiveSelf);
    }

    private static MeshRenderer Body(CharacterController character) =>
        character.VisualController.Transform.Find("Rig/Body")!.RequireComponent<MeshRenderer>();

    /// <summary>
    /// Inactive badges have to be included, because the live character's and the fallen clone's are
    /// switched off and would otherwise not be found.
    /// </summary>
    private static EchoBadgeController BadgeOf(CharacterController character) =>
        character.GetComponentInChildren<EchoBadgeController>(includeInactive: true)!;

    private static (string Number, Color Colour) Badge(CharacterController character)
    {
        var badge = BadgeOf(character);
        Assert.True(badge.SceneObject.ActiveInHierarchy);
        // The first label is taken as the number, so a label placed before it in the badge would
        // break this.
        var labels = badge.GetComponentsInChildren<Label>();
        return (labels[0].Text, badge.Transform.Find("Disc")!.RequireComponent<Image>().Color);
    }
}
