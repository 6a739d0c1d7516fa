namespace Tocklers.Game.Tests;

public sealed class VisualTests : IDisposable
{
    private readonly GameDriver _game = Yard.Enter();
    private readonly CharacterController _pip;

    public VisualTests() => _pip = _game.StartRound(Yard.Pip);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_hidden_friend_stays_half_seen_through_a_hit_and_a_hidden_enemy_is_not_drawn()
    {
        var enemy = _game.Enemies[0];
        _pip.SetInvisible(true);
        enemy.SetInvisible(true);
        _game.Run(1f);

        _pip.ApplyDamage(enemy, 1f);
        _game.Step(2);
        Assert.True(HeadOf(_pip).DrawnMaterial.Emission.R > 0.4f);
        _game.Run(0.5f);

        var material = HeadOf(_pip).DrawnMaterial;
        Assert.Equal((0f, 0.5f, BlendMode.Alpha), (material.Emission.R, material.BaseColor.A, material.Blend));
        Assert.False(HeadOf(enemy).Enabled);
    }

    [Fact]
    public void The_dead_fall_apart_and_pale_and_the_rewind_makes_them_whole_and_bright()
    {
        var head = HeadOf(_pip);
        var height = head.Transform.Position.Y;
        _game.Run(4f);
        _pip.Kill();
        _game.RunUntil(() => MatchClock.IsRewinding);
        Assert.InRange(head.DrawnMaterial.Saturation, 0.5f, 0.95f);
        Assert.True(Vector3.Distance(head.Transform.Position, _pip.Position.WithY(height)) > 0.3f);

        _game.StartRound(Yard.Pip);

        Assert.Same(head.SharedMaterial, head.DrawnMaterial);
        Assert.True(Vector3.Distance(head.Transform.Position, _pip.Position.WithY(height)) < 0.15f);
    }

    [Fact]
    public void After_even_the_shortest_rewind_enemies_have_their_ring_and_clones_have_none()
    {
        _game.Run(1.2f);
        _game.Mission.StartRewind(_game.Mission.GetRoundStartTime(2));
        var live = _game.StartRound(Yard.Pip);
        _game.Run(2f);

        Assert.Equal([true, true, false], new[] { live, _game.Enemies[0], _pip }.Select(HasRing));
    }

    private static MeshRenderer HeadOf(CharacterController character) => character.VisualController.Head.RequireComponent<MeshRenderer>();

    private static bool HasRing(CharacterController character) =>
        character.EntityIndicator!.Transform.Find("Ground Ring")!.RequireComponent<MeshRenderer>() is { IsActiveAndEnabled: true, DrawnMaterial.Tint.A: 1f };
}
