namespace Tocklers.Game.Gameplay;

// The round protocol: only the authority raises the round counter, and every peer starts a round when it sees that.
public abstract partial class GameplayController
{
    private const int BaseRoundSeconds = 25;
    private const int ExtraSecondsPerRound = 5;

    private int _roundIndexLocal;

    /// <summary>The number of the current round; 0 before the first.</summary>
    [Networked] public partial int RoundIndex { get; set; }

    /// <summary>How many rounds the match allows.</summary>
    [Networked] public partial byte MaxRewinds { get; set; }

    public bool TimerDisabled { get; private set; }

    /// <summary>Hides the rewinds counter; the limit itself still applies.</summary>
    public bool RewindsLimitDisabled { get; private set; }

    public virtual void InitialiseNetworkState(byte rewinds) => MaxRewinds = rewinds;

    public void DisableTimer() => TimerDisabled = true;

    public void DisableRewindsLimit() => RewindsLimitDisabled = true;

    public override void Render()
    {
        if (_roundIndexLocal >= RoundIndex)
        {
            return;
        }

        _roundIndexLocal = RoundIndex;
        if (_roundIndexLocal == 1)
        {
            NewGameStarted();
        }

        NewRoundStarted();
    }

    /// <summary>Called when the scene has loaded and when a player has joined; whichever comes last starts the game.</summary>
    public virtual void CheckForGameStart()
    {
        var sceneLoaded = BaseMatchController.Instance.SceneLoaded;
        Log.Info($"Check for game start {sceneLoaded} - {RoundIndex} - {LocalPlayer}");
        if (sceneLoaded && RoundIndex <= 0 && LocalPlayer.Exists())
        {
            StartNewRound();
        }
    }

    public virtual void StartNewRound()
    {
        Log.Info($"Start new round. Authority = {HasStateAuthority}");
        if (HasStateAuthority)
        {
            RoundIndex++;
        }
    }

    public virtual void NewGameStarted()
    {
    }

    /// <summary>Resets the clock and everything that follows it. The round stays paused until the mode lets it run.</summary>
    public virtual void NewRoundStarted()
    {
        Clock.Pause(true);
        var receivers = Scene.FindAll<IGameRoundStarted>(includeInactive: true);
        Clock.GameRoundStarted();
        foreach (var receiver in receivers)
        {
            receiver.GameRoundStarted();
        }
    }

    public void StartRewind(float rewindTarget)
    {
        Log.Info("Start rewind");
        rewindTarget = MathF.Min(rewindTarget, Clock.CurrentRoundTime);
        SaveManager.Instance.GetSaveData().rewinds++;
        Clock.RewindStarted(rewindTarget);
        foreach (var receiver in Scene.FindAll<IGameRewindStarted>(includeInactive: true))
        {
            receiver.RewindStarted(rewindTarget);
        }

        EventsManager.Instance.RewindStarted?.Invoke();
        ClearPicks();
    }

    public virtual void RewindFinished()
    {
    }

    public virtual float GetRoundStartTime(int index)
    {
        return RemoteConfigManager.Instance.GetFloatValue(RemoteConfigManager.ROUND_TIME_ADDITION) * (index - 1);
    }

    /// <summary>The round time at which the current round ends: a deadline, not a duration.</summary>
    public virtual int GetCurrentRoundTimeLimit() =>
        TimerDisabled ? int.MaxValue : ExtraSecondsPerRound * RoundIndex + BaseRoundSeconds;

    public int GetCurrentRoundTimeLimitLeft()
    {
        return TimerDisabled
            ? int.MaxValue
            : Math.Max(0, GetCurrentRoundTimeLimit() - (int)Clock.CurrentRoundTime);
    }

    public int GetRewindsLeft() => MaxRewinds - RoundIndex - (Clock.IsRewinding() ? 1 : 0);

    private void ClearPicks()
    {
        foreach (var player in Players)
        {
            if (player.Exists())
            {
                player.CharacterSpawned = false;
                player.SelectedCharacter = 0;
            }
        }
    }
}
