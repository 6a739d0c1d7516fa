/*
 * Scripts a boss level from its intro to the fall of the boss's side. StartRoutine finds the boss
 * and the unarmed character, plays both speakers' lines over a fixed shot, flies the camera home
 * and only then listens for the boss's death. When the round starts, the unarmed character is sent
 * to its escape position. The boss's death starts the shared ending and kills whoever is left on
 * its side.
 */
namespace Tocklers.Game.Modes;

/// <summary>A fight against one big enemy, whose whole side falls with it while its unarmed master runs away.</summary>
public sealed class BossfightSpecialBehaviour : BossScript
{
    private const byte UnarmedGlitchId = 12;
    private const float LingerSeconds = 1f;

    [Authored] private TocklerCharacter _bossCharacter = null!;
    [Authored] private LocalizedString[] _startMessagesNova = [];
    [Authored] private LocalizedString[] _startMessagesGlitch = [];
    [Authored] private Vector3 _initialCameraPosition;
    [Authored] private Vector3 _escapePosition;
    [Authored] private float _initialTimeUntilPause = 3f;

    private CharacterController? _glitchUnarmed;

    /// <summary>
    /// Does nothing if the intro found no such character or it carries no escape controller.
    /// </summary>
    public override void OnRoundStarted() => _glitchUnarmed.OrNull()?.GetComponentInChildren<EscapeAIController>()?.Escape(_escapePosition);

    protected override IEnumerator<Wait> StartRoutine()
    {
        _glitchUnarmed = Mission.Characters.FindLast(character => character.GetCharacter() is AICharacter { CharacterId: UnarmedGlitchId });
        var boss = Mission.Characters.FindLast(character => character.GetCharacter().CharacterId == _bossCharacter.CharacterId);
        CutCameraTo(_initialCameraPosition);

        var freeze = Mission.StartRoutine(FreezeRoutine());
        yield return Say(_startMessagesNova, dim: false);
        yield return Say(_startMessagesGlitch, dim: false, NarratorType.GLITCH);
        // Stopped before the clock is released. With the default 3 seconds, a player who reads
        // everything in 2 would otherwise see the level freeze after the dialogue.
        Mission.StopRoutine(freeze);
        GameplayTimeController.Instance.Pause(false);

        yield return Wait.Seconds(LingerSeconds);
        yield return Wait.For(FlyHomeAndPlayRoutine());
        boss?.OnEntityStateChanged += BossStateChanged;
    }

    // The level runs behind the first lines, then waits for a slow reader.
    private IEnumerator<Wait> FreezeRoutine()
    {
        yield return Wait.Seconds(_initialTimeUntilPause);
        GameplayTimeController.Instance.Pause(true);
    }

    private void BossStateChanged(CharacterController boss)
    {
        if (boss.State == EntityState.DEAD)
        {
            BossDied(boss);
        }
    }

    private void BossDied(CharacterController boss)
    {
        // The ending is marked as begun before the others are killed, so a death among them that
        // leads back to TryStartEnding gets false and cannot start a second one.
        if (!TryStartEnding())
        {
            return;
        }

        // A copy, since a death can spawn a character.
        foreach (var character in Mission.Characters.FindAll(other => other.GetSide() == boss.GetSide()))
        {
            // Passes over the boss, which is dead by now, and those who fell earlier.
            if (character.State == EntityState.ALIVE)
            {
                character.Kill();
            }
        }
    }
}
