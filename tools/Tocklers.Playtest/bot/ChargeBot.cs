namespace Tocklers.Playtest;

/// <summary>A player without a plan: walks at the nearest enemy and lets the weapon fire once it can.</summary>
public sealed class ChargeBot(GameDriver game)
{
    /// <summary>About a person's reaction time.</summary>
    private const int FramesPerDecision = 10;

    private readonly StickWalker _walker = new(game);

    /// <summary>Decides for the coming frame. The caller steps the game.</summary>
    public void Act()
    {
        if (game.LiveCharacter is not { } me)
        {
            _walker.Stop();
            game.TiltStick(Vector2.Zero);
            return;
        }

        if (Time.FrameCount % FramesPerDecision == 0)
        {
            Decide(me);
        }

        _walker.Walk(me.Transform.Position.XZ);
    }

    private void Decide(CharacterController me)
    {
        Vector3 position = me.Transform.Position;
        CharacterController? nearest = GameplayController.Instance.Characters
            .Where(other => other.Exists() && other.GetSide() == CharacterSide.ENEMY && other.State == EntityState.ALIVE)
            .MinBy(other => Vector3.Distance(position, other.Transform.Position));
        if (nearest == null || me.WeaponController?.HasValidAttackTarget() == true)
        {
            _walker.Stop();
        }
        else
        {
            _walker.Plan(position, nearest.Transform.Position);
        }
    }
}
