/*
 * Plays a fight frame by frame: Act runs before each step of the game, steering the stick every
 * time but deciding only on every tenth frame. A decision picks the nearest living enemy and takes
 * the first choice that applies: fight, fetch a chest, wait for the rally time, or approach. The
 * shared walker holds a single path, and merely measuring a way with Plan replaces it. Each choice
 * therefore ends by planning or clearing the path it wants.
 */
namespace Tocklers.Playtest;

/// <summary>Steers the live character with the stick and the skill key, as a sensible but unremarkable player would.</summary>
public sealed class FightBot(GameDriver game)
{
    /// <summary>About a person's reaction time.</summary>
    private const int FramesPerDecision = 10;

    private const float ChestDetourMetres = 7f;

    /// <summary>How far a cheap character may go for a chest that will pay for dearer ones.</summary>
    private const float LongestErrandMetres = 26f;

    private const float ShortestErrandMetres = 13f;
    private const int DearestErrandRunner = 4;
    private const float AtChestMetres = 1.2f;
    /// <summary>
    /// Also the reach assumed for anyone without a weapon, and the length of one retreat.
    /// </summary>
    private const float CloseCombatMetres = 2.5f;
    private const float ShortReachMetres = 4.5f;
    /// <summary>
    /// A chaser that reaches 4 metres is backed away from once it is closer than 4 + 1.5 = 5.5
    /// metres.
    /// </summary>
    private const float SafetyMarginMetres = 1.5f;
    private const float SkillReachMetres = 7f;

    private readonly StickWalker _walker = new(game);

    /// <summary>Chests that an echo is going to open anyway.</summary>
    private readonly HashSet<IObjectiveTarget> _fetchedChests = [];

    private CharacterController? _steered;
    private float _errandMetres;

    /// <summary>The round time until which a run fetches chests but does not attack, so that later runs can join it.</summary>
    public float RallyTime { get; init; }

    private static GameplayController Match => GameplayController.Instance;

    /// <summary>Decides for the coming frame. The caller steps the game.</summary>
    public void Act()
    {
        if (game.LiveCharacter is not { } me)
        {
            _walker.Stop();
            game.TiltStick(Vector2.Zero);
            return;
        }

        // The errand range is drawn only when the live character changes, so the limit holds still
        // while it walks: 13 to 26 metres for a cost of 4 or less, otherwise 7.
        if (me != _steered)
        {
            _steered = me;
            bool isCheap = me.GetCharacter() is PlayerCharacter { Cost: <= DearestErrandRunner };
            _errandMetres = isCheap ? game.Whim.Range(ShortestErrandMetres, LongestErrandMetres) : ChestDetourMetres;
        }

        if (Time.FrameCount % FramesPerDecision == 0)
        {
            // Nothing leaves this set, so a chest found inactive at one decision stays ignored
            // even if it is active again in a later round.
            _fetchedChests.UnionWith(Match.ObjectiveTargets.Where(chest => !chest.IsActiveObjective()));
            Decide(me);
        }

        _walker.Walk(me.Transform.Position.XZ);
    }

    private static float Distance(CharacterController one, CharacterController other) =>
        Vector3.Distance(one.Transform.Position, other.Transform.Position);

    private static float Reach(CharacterController character) => character.WeaponController?.MaxRange ?? CloseCombatMetres;

    /// <summary>
    /// With a weapon, its own target decides and the enemy passed in plays no part; the distance
    /// counts only without one.
    /// </summary>
    private static bool CanHit(CharacterController me, CharacterController enemy) =>
        me.WeaponController?.HasValidAttackTarget() ?? Distance(me, enemy) < CloseCombatMetres;

    /// <summary>Only someone who outranges the chaser and shoots on the move gains by backing away.</summary>
    private static bool ShouldBackAwayFrom(CharacterController me, CharacterController enemy) =>
        me.WeaponController is { MaxRange: > ShortReachMetres } weapon && (!me.IsMoving() || weapon.CanBeAttacking())
        && enemy.AIController?.Target == me && Reach(enemy) <= ShortReachMetres
        && Distance(me, enemy) < Reach(enemy) + SafetyMarginMetres;

    private void Decide(CharacterController me)
    {
        Vector3 position = me.Transform.Position;
        // False sorts before true, so an enemy that can be targeted beats a nearer one that
        // cannot; after that the shorter walk wins, not the straight line. Without living enemies
        // the result is null.
        CharacterController? enemy = Match.Characters
            .Where(other => other.Exists() && other.GetSide() == CharacterSide.ENEMY && other.State == EntityState.ALIVE)
            .MinBy(other => (other.Untargetable, _walker.Plan(position, other.Transform.Position)));
        if (enemy != null && CanHit(me, enemy))
        {
            Fight(me, enemy);
        }
        else if (ChestWorthOpening(position) is { } chest)
        {
            // Plan has to come first in this test, as the search left the path to the last chest
            // it measured, not to the chosen one.
            if (_walker.Plan(position, chest) < StickWalker.CornerReachedMetres || Vector3.Distance(position, chest) < AtChestMetres)
            {
                _walker.Stop();
            }
        }
        else if (MatchClock.RoundTime < RallyTime)
        {
            // Only the advance waits; an enemy that can already be hit was fought above.
            _walker.Stop();
        }
        else
        {
            Approach(me, enemy);
        }
    }

    private void Fight(CharacterController me, CharacterController enemy)
    {
        _walker.Stop();
        if (ShouldBackAwayFrom(me, enemy))
        {
            BackAway(me, enemy);
        }

        if (me.ActiveAbility is not MultiProjectileZoneActiveAbilityController || Distance(me, enemy) < SkillReachMetres)
        {
            UseSkill(me);
        }
    }

    private void Approach(CharacterController me, CharacterController? enemy)
    {
        // Without a weapon the limit is null and the comparison false, so the character walks on
        // towards the enemy.
        if (enemy != null && Distance(me, enemy) < me.WeaponController?.MinRange)
        {
            UseSkill(me);
            BackAway(me, enemy);
            return;
        }

        if (enemy is { IsInvisible: false } && me.ActiveAbility is SnipeAbilityController && me.HasLineOfSight(enemy, Distance(me, enemy)))
        {
            UseSkill(me);
        }

        _walker.Plan(me.Transform.Position, enemy?.Transform.Position ?? Match.GetCameraOffsetTarget());
    }

    private void BackAway(CharacterController me, CharacterController enemy)
    {
        Vector3 position = me.Transform.Position;
        _walker.Plan(position, position + (position - enemy.Transform.Position).Normalized * CloseCombatMetres);
    }

    /// <summary>
    /// The cast to a nullable makes an empty search give null; a plain vector would give the
    /// origin, which would pass for a chest's place.
    /// </summary>
    private Vector3? ChestWorthOpening(Vector3 position) => Match.ObjectiveTargets
        .Where(chest => chest.IsActiveObjective() && !_fetchedChests.Contains(chest))
        .Select(chest => (Place: chest.GetPosition(), Metres: _walker.Plan(position, chest.GetPosition())))
        .Where(chest => chest.Metres < _errandMetres)
        .OrderBy(chest => chest.Metres)
        .Select(chest => (Vector3?)chest.Place)
        .FirstOrDefault();

    private void UseSkill(CharacterController me)
    {
        if (me.ActiveAbility?.CanBeCasted() == true)
        {
            game.Hold(Key.Space);
            game.Release(Key.Space);
        }
    }
}
