namespace Tocklers.Playtest;

/// <summary>
/// Follows a mission frame by frame: hears the mix as the sound device would, reads the camera's shake and the rewind's tint,
/// and takes a picture of each round with enough runs fighting, again whenever that round shows more of them than before.
/// </summary>
public sealed class TeamFightWatcher(GameDriver game, int leastRuns, Action<int> picture)
{
    /// <summary>Long enough for the flash of the player's spawn to fade.</summary>
    private const float SettlingSeconds = 0.8f;

    private readonly float[] _frameOfSound = new float[2 * IAudioSource.SampleRate / GameDriver.FramesPerSecond];
    private int _spawnRound;
    private float _spawnTime;
    private int _pictureScore;

    /// <summary>The round of the latest picture, or 0 before the first.</summary>
    public int PictureRound { get; private set; }

    /// <summary>How long the round of the latest picture had enough runs fighting at once.</summary>
    public float TeamSeconds { get; private set; }

    /// <summary>How many runs the latest picture shows.</summary>
    public int RunsInPicture { get; private set; }

    /// <summary>The root mean square of the loudest frame in play, as a share of full scale.</summary>
    public float LoudestLevel { get; private set; }

    public int FramesHeard { get; private set; }

    public float StrongestShake { get; private set; }

    public float StrongestRewindTint { get; private set; }

    public int MostRunsStanding { get; private set; }

    /// <summary>The player's run of this round and the clones of the earlier ones, while they stand.</summary>
    private static List<CharacterController> RunsAlive(MissionGameplayController mission) => mission.Characters.FindAll(character =>
        character.CharacterType is CharacterType.PLAYER or CharacterType.CLONE && character.State == EntityState.ALIVE && !character.IsDespawned);

    private static bool IsInView(CharacterController run) =>
        Camera.Main!.WorldToViewportPoint(run.GetMidPosition(true)) is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f };

    public void Watch()
    {
        // Read every frame, as a device does, or finished sounds would pile up in the mix.
        game.Host.Audio!.Read(_frameOfSound);
        if (!GameplayController.Running || MissionGameplayController.MissionInstance.OrNull() is not { } mission)
        {
            return;
        }

        if (MatchClock.IsRewinding)
        {
            StrongestRewindTint = MathF.Max(StrongestRewindTint, ScreenEffect.CurrentWeight);
        }
        else if (game.LiveCharacter != null)
        {
            WatchFight(mission);
        }
    }

    public override string ToString() =>
        $"loudest frame {SoundFigures.Decibels(LoudestLevel):0.0} dB, {FramesHeard} frames heard, strongest shake {StrongestShake:0.000}, "
        + $"strongest rewind tint {StrongestRewindTint:0.00}, at most {MostRunsStanding} runs standing at once, "
        + $"{RunsInPicture} of them in the picture of round {PictureRound}, "
        + $"which had them for {TeamSeconds:0.0} s";

    private void WatchFight(MissionGameplayController mission)
    {
        float level = MathF.Sqrt(_frameOfSound.Average(sample => sample * sample));
        LoudestLevel = MathF.Max(LoudestLevel, level);
        FramesHeard += level > 0f ? 1 : 0;
        StrongestShake = MathF.Max(StrongestShake, Scene.Find<CameraNoise>()!.AmplitudeGain);
        if (mission.RoundIndex != _spawnRound)
        {
            (_spawnRound, _spawnTime) = (mission.RoundIndex, MatchClock.RoundTime);
        }

        List<CharacterController> runs = RunsAlive(mission);
        MostRunsStanding = Math.Max(MostRunsStanding, runs.Count);
        if (runs.Count < leastRuns || !runs.Exists(run => run.WeaponController?.HasValidAttackTarget() == true))
        {
            return;
        }

        if (mission.RoundIndex > PictureRound)
        {
            (TeamSeconds, _pictureScore) = (0f, -1);
        }

        TeamSeconds += Time.DeltaTime;

        // More runs in sight count first; a picture without the flash beats one with the same runs in it.
        int inView = runs.Count(IsInView);
        int score = 2 * inView + (MatchClock.RoundTime - _spawnTime >= SettlingSeconds ? 1 : 0);
        if (score > _pictureScore)
        {
            (PictureRound, RunsInPicture, _pictureScore) = (mission.RoundIndex, inView, score);
            picture(mission.RoundIndex);
        }
    }
}
