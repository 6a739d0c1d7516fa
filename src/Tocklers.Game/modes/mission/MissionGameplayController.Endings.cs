/*
 * Moves Stage and StageRound from a running round to a rewind, a fail or the win. A death or a
 * timeout goes through LocalPlayerDiedOrTimeOut, which starts a rewind while any are left and the
 * fail otherwise. The last enemy's death goes through Completed, which normally waits a moment
 * before Win. AddRewind takes a failed mission back into play.
 */
namespace Tocklers.Game.Modes;

// How a round ends (rewind, fail, continue) and how the mission is won.
public sealed partial class MissionGameplayController
{
    public const float WinDelaySeconds = 1.2f;

    private const int MaxStars = 3;
    private const float FailDelaySeconds = 0.3f;
    private const float FailSlowDownPerSecond = 1f;

    /// <summary>
    /// Stops the automatic calls to Win, after the delay and after a slow-down, so whoever set it
    /// must call Win. DebugWin ignores it.
    /// </summary>
    private bool _winOverriden;
    private bool _lastEnemyFellTooLate;
    private Routine? _spawning;
    private Routine? _pendingWin;

    /// <summary>What the rest of the game is told about a won mission.</summary>
    public readonly record struct MissionCompletedData(
        float Time, int Rounds, MissionConfiguration Mission, int Stars, int Prestige, int MissionCount, int Winstreak);

    /// <summary>
    /// The first death or timeout sets StageRound to END, so a second one in the same round is
    /// ignored.
    /// </summary>
    private bool IsRoundRunning => Stage == MissionStage.PLAY && StageRound == RoundStage.PLAY;

    public void OverrideWin() => _winOverriden = true;

    public override void Tick()
    {
        base.Tick();
        if (IsRoundRunning && !Clock.IsRewinding() && GetCurrentRoundTimeLimitLeft() <= 0)
        {
            TimeRanOut();
        }
    }

    public void TimeRanOut()
    {
        if (IsRoundRunning)
        {
            LocalPlayerDiedOrTimeOut();
        }
    }

    public override void PlayerCharacterDied(CharacterController character)
    {
        base.PlayerCharacterDied(character);
        if (character.GetSide() == CharacterSide.PLAYER && IsRoundRunning)
        {
            LocalPlayerDiedOrTimeOut();
            Mission.OnPlayerDeath();
        }
    }

    public override void CharacterDied(CharacterController character)
    {
        base.CharacterDied(character);
        if (character.GetSide() != CharacterSide.ENEMY)
        {
            return;
        }

        if (GetCurrentAliveCharactersForSide(CharacterSide.ENEMY) > 0)
        {
            Mission.OnEnemyDied();
        }
        else if (Stage == MissionStage.FAIL)
        {
            // The fail is already under way, so the victory is only remembered until AddRewind.
            _lastEnemyFellTooLate = true;
        }
        else
        {
            LastEnemyFell();
        }
    }

    /// <summary>Continues a failed mission with one more round, or with the win if nobody is left to fight.</summary>
    public void AddRewind()
    {
        // Raised first, so that LocalPlayerDiedOrTimeOut finds a rewind left instead of failing
        // again.
        MaxRewinds++;
        Stage = MissionStage.PLAY;
        Clock.Pause(false);
        Ui.ShowTopBar(true);
        if (_lastEnemyFellTooLate)
        {
            // The fail slowed time to zero, and the win delay counts game time, which would not
            // pass.
            Clock.SetTimeScale(1f);
            LastEnemyFell();
        }
        else
        {
            LocalPlayerDiedOrTimeOut();
        }
    }

    public void Completed(float seconds)
    {
        // Also turns away a second call, which would start a second win delay.
        if (Stage != MissionStage.PLAY)
        {
            Log.Warning($"Mission not in play stage {Stage}");
            return;
        }

        if (Clock.IsRewinding())
        {
            Clock.Pause(true);
        }

        Stage = MissionStage.COMPLETED;
        StageRound = RoundStage.END;
        LocalPlayer.CurrentCharacter.OrNull()?.WeaponController?.Disable();
        Ui.ShowTopBar(false);
        if (!_winOverriden)
        {
            _pendingWin = StartRoutine(WinRoutine(seconds));
        }
    }

    public void DebugWin()
    {
        if (Stage != MissionStage.WIN)
        {
            Stage = MissionStage.COMPLETED;
            Win();
        }
    }

    public void Win()
    {
        if (Stage != MissionStage.COMPLETED)
        {
            Log.Error($"Invalid state for win - {Stage}");
            return;
        }

        // Win can also be reached from DebugWin or a rewind's slow-down; the delay must not then
        // call it again.
        StopRoutine(_pendingWin);
        // Read before CompleteMission, so the event carries the prestige the mission was played
        // at.
        var prestige = MissionsManager.GetCurrentPrestige();
        Stage = MissionStage.WIN;
        StageRound = RoundStage.END;
        // One star per rewind left, within 1 to 3: 5 left give 3, 2 give 2 and none gives 1.
        var stars = TutorialManager.Instance.IsInMissionTutorial() ? MaxStars : Math.Clamp(GetRewindsLeft(), 1, MaxStars);

        Clock.Pause(true);
        var reward = MissionsManager.CompleteMission(Clock.CurrentMatchTime, RoundIndex, Mission, stars);
        Ui.ClearForResult();
        Ui.MissionWin.Show(reward, stars);
        AnnounceWin(stars, prestige);
    }

    private void LastEnemyFell()
    {
        Completed(WinDelaySeconds);
        Mission.OnEnemyDied();
    }

    private void LocalPlayerDiedOrTimeOut()
    {
        StageRound = RoundStage.END;
        // A character still waiting on its spawn marker must not appear after the round has ended.
        StopRoutine(_spawning);
        StartRoutine(GetRewindsLeft() <= 0 ? FailRoutine() : RewindStartRoutine());
    }

    private IEnumerator<Wait> RewindStartRoutine()
    {
        yield return Wait.RealSeconds(RewindDelaySeconds);
        MatchCamera.UnsetSecondaryTarget();

        while (Stage == MissionStage.PLAY)
        {
            // From full speed, 1.5 per second stops time in about two thirds of a real second.
            if (SlowDown(RewindSlowDownPerSecond))
            {
                StartRewind(GetRoundStartTime(RoundIndex + 1));
                yield break;
            }

            yield return Wait.NextFrame;
        }

        // The last enemy fell during the slow-down. Time is still slowed, which would stretch the
        // delay in WinRoutine, so the win is shown at once.
        if (Stage == MissionStage.COMPLETED && !_winOverriden)
        {
            Win();
        }
    }

    private IEnumerator<Wait> FailRoutine()
    {
        Stage = MissionStage.FAIL;
        yield return Wait.Seconds(FailDelaySeconds);
        while (!SlowDown(FailSlowDownPerSecond))
        {
            yield return Wait.NextFrame;
        }

        Clock.Pause(true);
        Ui.ClearForResult();
        Ui.MissionFail.Show();
    }

    private IEnumerator<Wait> WinRoutine(float seconds)
    {
        // A rewind that the win cut short stays frozen, so game time would never pass.
        yield return Clock.IsRewinding() ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        // Win stops the routine held in _pendingWin, which would otherwise be this one.
        _pendingWin = null;
        Win();
    }

    private void AnnounceWin(int stars, int prestige)
    {
        var events = EventsManager.Instance;
        // The mission count is read after CompleteMission has run, and reported less one.
        events.MissionCompleted?.Invoke(new MissionCompletedData(Clock.CurrentMatchTime, RoundIndex, Mission, stars, prestige,
            MissionsManager.GetCurrentMissionCount() - 1, MissionsManager.GetCurrentWinstreak()));

        foreach (var character in LocalPlayer.AllCharacters)
        {
            if (character.GetCharacter() is PlayerCharacter definition)
            {
                events.CharacterUsedMissionWin?.Invoke(definition);
            }
        }
    }
}
