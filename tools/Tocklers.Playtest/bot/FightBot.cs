namespace Tocklers.Playtest;

/// <summary>Steers the live character with the stick and the skill key, as a sensible but unremarkable player would.</summary>
public sealed class FightBot(GameDriver game)
{
    /// <summary>About a person's reaction time.</summary>
    private const int FramesPerDecision = 10;

    private const float ChestDetourMetres = 7f;
    private const float AtChestMetres = 1.2f;
    private const float CornerReachedMetres = 0.4f;
    private const float CloseCombatMetres = 2.5f;

    private readonly List<Vector2> _path = [];

    /// <summary>Decides for the coming frame. The caller steps the game.</summary>
    public void Act()
    {
        if (game.LiveCharacter is not { } me)
        {
            _path.Clear();
            game.TiltStick(Vector2.Zero);
            return;
        }

        if (Time.FrameCount % FramesPerDecision == 0)
        {
            Decide(me);
        }

        Walk(me.Transform.Position.XZ);
    }

    /// <summary>A hidden arena opponent must be looked for, or two that both hide would never meet.</summary>
    private static bool IsWorthSeeking(CharacterController enemy) =>
        enemy.IsActiveAttackTarget() || enemy is { CharacterType: CharacterType.PLAYER, State: EntityState.ALIVE };

    private static bool CanHit(CharacterController me, CharacterController enemy) => me.WeaponController is { } weapon
        ? weapon.HasValidAttackTarget()
        : Vector3.Distance(me.Transform.Position, enemy.Transform.Position) < CloseCombatMetres;

    private void Decide(CharacterController me)
    {
        Vector3 position = me.Transform.Position;
        CharacterController? enemy = GameplayController.Instance.Characters
            .Where(other => other.Exists() && other.GetSide() == CharacterSide.ENEMY && IsWorthSeeking(other))
            .MinBy(other => PlanWalk(position, other.Transform.Position));
        if (enemy != null && CanHit(me, enemy))
        {
            _path.Clear();
            UseSkill(me);
        }
        else if (ChestWorthOpening(position) is { } chest)
        {
            if (PlanWalk(position, chest) < CornerReachedMetres || Vector3.Distance(position, chest) < AtChestMetres)
            {
                _path.Clear();
            }
        }
        else
        {
            Approach(me, enemy);
        }
    }

    private void Approach(CharacterController me, CharacterController? enemy)
    {
        Vector3 position = me.Transform.Position;
        Vector3 goal = enemy?.Transform.Position ?? GameplayController.Instance.GetCameraOffsetTarget();
        bool tooClose = enemy != null && Vector3.Distance(position, goal) < me.WeaponController?.MinRange;
        PlanWalk(position, tooClose ? position + (position - goal).Normalized * CloseCombatMetres : goal);
    }

    private Vector3? ChestWorthOpening(Vector3 position) => GameplayController.Instance.ObjectiveTargets
        .Where(objective => objective.IsActiveObjective())
        .Select(objective => (Vector3?)objective.GetPosition())
        .FirstOrDefault(chest => PlanWalk(position, chest!.Value) < ChestDetourMetres);

    private void UseSkill(CharacterController me)
    {
        if (me.ActiveAbility?.CanBeCasted() == true)
        {
            game.Hold(Key.Space);
            game.Release(Key.Space);
        }
    }

    /// <summary>Makes the walk the current plan and gives its length, with what is left to the goal where the ground ends.</summary>
    private float PlanWalk(Vector3 from, Vector3 to)
    {
        NavMesh.FindPath(from, to, _path);
        return _path.Prepend(from.XZ).Zip(_path.Append(to.XZ), Vector2.Distance).Sum();
    }

    private void Walk(Vector2 position)
    {
        while (_path.Count > 0 && Vector2.Distance(position, _path[0]) < CornerReachedMetres)
        {
            _path.RemoveAt(0);
        }

        // The stick is relative to the camera, which looks the other way for one side of the arena.
        Vector2 heading = _path.Count > 0 ? (_path[0] - position).Normalized : Vector2.Zero;
        Vector2 right = Camera.Main?.Transform.Right.XZ.Normalized ?? Vector2.UnitX;
        game.TiltStick(new Vector2(Vector2.Dot(heading, right), Vector2.Dot(heading, new Vector2(-right.Y, right.X))));
    }
}
