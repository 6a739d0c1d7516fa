/*
 * Pins down the conventions for rotations and for parenting transforms. Angles are in degrees, and
 * vectors count as equal when less than 0.01 apart, which leaves room for the rounded figures in
 * the cases.
 */
namespace Tocklers.Engine.Tests;

public sealed class SpaceTests
{
    /// <summary>
    /// A pitch of 30 tips forward to y = -sin 30 = -0.5 and z = cos 30 = 0.866.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 1, 0, 0)]
    [InlineData(30, 0, 0, -0.5, 0.866)]
    [InlineData(330, 270, -0.866, 0.5, 0)]
    public void Pitch_looks_down_and_yaw_turns_right(float pitch, float yaw, float x, float y, float z)
    {
        AssertNear(new Vector3(x, y, z), Quaternion.Euler(pitch, yaw, 0f) * Vector3.Forward);
        AssertNear(new Vector3(pitch, yaw, 0f), Quaternion.LookRotation(new Vector3(x, y, z)).EulerAngles);
        // Angles are read back as positive values, so a roll of -20 returns as 340.
        AssertNear(new Vector3(pitch, yaw, 340f), Quaternion.Euler(pitch, yaw, -20f).EulerAngles);
    }

    [Fact]
    public void Empty_rotations_are_the_identity()
    {
        Assert.Equal(Vector3.Right, default(Quaternion) * Vector3.Right);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void A_child_keeps_its_place_when_adopted_and_then_follows_its_parent()
    {
        using var engine = new TestEngine();
        Transform parent = new SceneObject("parent").Transform, child = new SceneObject("child").Transform;
        parent.SetPositionAndRotation(new Vector3(1f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        parent.LocalScale = new Vector3(2f);
        child.Position = new Vector3(5f, 0f, 0f);

        child.SetParent(parent);
        // The child is 4 units along the parent's forward, which points to +X; the parent's scale
        // of 2 halves that to 2.
        AssertNear(new Vector3(0f, 0f, 2f), child.LocalPosition);
        AssertNear(Vector3.One, child.LossyScale);

        parent.Rotation = Quaternion.Identity;
        // The local (0, 0, 2) doubles to 4 along the unturned forward, from the parent's x of 1.
        // The child faced world forward while the parent was turned right by 90, so it now faces
        // left.
        AssertNear(new Vector3(1f, 0f, 4f), child.Position);
        AssertNear(Vector3.Left, child.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");
}
