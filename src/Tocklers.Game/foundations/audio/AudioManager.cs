/*
 * Turns game events into sounds and holds the one music track. The named one-shot methods pass a
 * path to Play2DAudio or Play3DAudio, which resolve it through Find and hand a new instance to
 * Start; a sound that can't be found or started ends as a log entry and a null. Button clicks
 * differ: they reuse instances that Initialize creates, so they are silent before it has run.
 * Volumes live in Preferences and are pushed from there to the Audio parameters, with pausing and
 * lowering applied only on the way out.
 */
namespace Tocklers.Game.Foundations;

/// <summary>Plays the game's sounds and its one music track, and keeps the player's volumes. A faulty sound never stops play.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const string SfxVolumeKey = "Sfx_Volume";
    private const string MusicVolumeKey = "Music_Volume";
    private const float LoweredMusicFactor = 0.33f;
    private const float LowestMusicPitch = 0.01f;
    private const float HighestMusicPitch = 1.5f;

    private SoundInstance? _buttonClick;
    private SoundInstance? _buttonCancel;
    private SoundInstance? _buttonHeader;
    private SoundInstance? _buttonStart;
    private SoundInstance? _mumbleInstance;
    private SoundInstance? _currentMusic;
    /// <summary>
    /// Kept equal to the sound of _currentMusic, and null with it, so that PlayMusic can tell
    /// whether a requested track is already playing.
    /// </summary>
    private SoundEvent? _currentMusicEvent;
    /// <summary>
    /// Affects only the value sent to Audio, so the player's stored volume survives lowering and
    /// raising again.
    /// </summary>
    private bool _musicLowered;
    private bool _gameplayPaused;
    private bool _initialized;

    public enum ButtonClickAudioType
    {
        NONE = 0,
        NORMAL = 1,
        CANCEL = 2,
        START = 3,
        HEADER = 4,
    }

    public void Initialize()
    {
        // A second run would subscribe the handlers twice and replace the button instances.
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        // Brings the music back to normal pitch on each menu start, whatever time scale was set
        // during play.
        EventsManager.Instance.OnMenuStart += () => SetAudioTimeScale(1f);
        InitializeUISounds();
        EventsManager.Instance.OnMenuStartAfterActions += MenuOpened;
        EventsManager.Instance.OnMissionStart += MissionStart;
        // Starts the menu theme straight away instead of waiting for the next menu event.
        MenuOpened();
    }

    public void MenuOpened() => PlayMusic(TocklerConfiguration.Instance.MenuTheme);

    /// <summary>
    /// With no mission instance the whole chain yields null, and PlayMusic then fades out the
    /// current track and starts none.
    /// </summary>
    public void MissionStart() => PlayMusic(MissionMatchController.MissionInstance?.MissionConfiguration.World.Soundtrack);

    public void PlayMusic(SoundEvent? music)
    {
        // Asking for the track that is already playing leaves it running without a restart. Null
        // while nothing plays also ends here.
        if (music == _currentMusicEvent)
        {
            return;
        }

        // Must come before _currentMusic is overwritten, or the old instance could no longer be
        // reached to fade it out.
        StopCurrentMusic();
        _currentMusic = music == null ? null : new SoundInstance(music);

        // Set first, or the track would open at the volume of the one before.
        SetMusicVolume(GetMusicVolume());
        // Start returns null on failure, which leaves both music fields null. A later request for
        // the same track therefore passes the check above and tries again.
        _currentMusic = Start(_currentMusic, "Failed to play music", music?.Id);
        _currentMusicEvent = _currentMusic?.Sound;
    }

    public void StopCurrentMusic()
    {
        _currentMusic?.FadeOut();
        _currentMusic = null;
        _currentMusicEvent = null;
    }

    public float GetSfxVolume() => Preferences.GetFloat(SfxVolumeKey, 1f);

    public void SetSfxVolume(float volume)
    {
        // Values outside 0 to 1 are clamped before they are stored, so 1.4 is saved and sent as 1.
        volume = Maths.Clamp01(volume);
        Preferences.SetFloat(SfxVolumeKey, volume);
        // Only the in-game parameter is silenced during a pause. Interface sounds keep the chosen
        // volume, so menus opened over a paused game can still be heard.
        Audio.SetParameter("ingame_volume", _gameplayPaused ? 0f : volume);
        Audio.SetParameter("ui_volume", volume);
    }

    public float GetMusicVolume() => Preferences.GetFloat(MusicVolumeKey, 1f);

    public void SetMusicVolume(float volume)
    {
        volume = Maths.Clamp01(volume);
        Preferences.SetFloat(MusicVolumeKey, volume);
        // Without a track only the preference is written. PlayMusic calls this method again once
        // it has an instance, and the parameter catches up then.
        if (_currentMusic != null)
        {
            // A stored volume of 0.6 is sent as 0.6 * 0.33 = 0.198 while the music is lowered, and
            // as 0.6 otherwise.
            Audio.SetParameter("music_volume", _musicLowered ? volume * LoweredMusicFactor : volume);
        }
    }

    public void SetMusicLower(bool lowered)
    {
        _musicLowered = lowered;
        // Writes the stored volume back unchanged; the call is made to send the parameter again
        // with the new flag.
        SetMusicVolume(GetMusicVolume());
    }

    public void GameplayPaused(bool paused)
    {
        if (paused != _gameplayPaused)
        {
            _gameplayPaused = paused;
            // Sends both parameters again from the stored volume, which is how the sound returns
            // after a pause.
            SetSfxVolume(GetSfxVolume());
        }
    }

    /// <summary>
    /// Pitch follows the time scale within limits: 0 becomes 0.01 and 2 becomes 1.5. With no music
    /// the call does nothing, and the scale is not remembered for the next track.
    /// </summary>
    public void SetAudioTimeScale(float scale) => _currentMusic?.Pitch = Math.Clamp(scale, LowestMusicPitch, HighestMusicPitch);

    public void ButtonClick(ButtonClickAudioType type)
    {
        // NONE, an unlisted value or an instance that could not be created gives null, which Start
        // passes through silently.
        SoundInstance? click = type switch
        {
            ButtonClickAudioType.NORMAL => _buttonClick,
            ButtonClickAudioType.CANCEL => _buttonCancel,
            ButtonClickAudioType.START => _buttonStart,
            ButtonClickAudioType.HEADER => _buttonHeader,
            _ => null,
        };
        Start(click, "Failed to play 2D audio", click?.Sound.Id);
    }

    public void MissionCompleted() => Play2DAudio("event:/UI/level_finished");

    public void StarAchieved() => Play2DAudio("event:/UI/level_finished_star");

    public void SpawnReward() => Play2DAudio("event:/UI/spawn_result_rewards");

    public void CharacterUpgrade() => Play2DAudio("event:/UI/click_tockler_levelup");

    public void CurrencyDropSpawn(CurrencyType type) => Play2DAudio(type switch
    {
        CurrencyType.NONE => "",
        CurrencyType.STARS or CurrencyType.ENERGY => "event:/UI/spawn_star",
        _ => "event:/UI/spawn_currency",
    });

    public void CurrencyCount(CurrencyType type) =>
        Play2DAudio(type == CurrencyType.STARS ? "event:/UI/count_star" : "event:/UI/count_currency");

    public void FlipCard() => Play2DAudio("event:/UI/collect_card");

    public void CardCounter() => Play2DAudio("event:/UI/count_card");

    public void ShopPurchase() => Play2DAudio("event:/UI/click_buy_shop");

    public void QuestCollect() => Play2DAudio("event:/UI/collect_quest_rewards");

    public void NewCharacterUnlocked() => Play2DAudio("event:/UI/new_tockler_popup");

    public void ProtagonistMumble()
    {
        // Fades the previous mumble first, so that quick repeats don't talk over each other.
        _mumbleInstance?.FadeOut();
        _mumbleInstance = Play2DAudio("event:/UI/VO/protagonist_vo_mumbling");
    }

    public void ErrorNotification() => Play2DAudio("event:/UI/generic_error");

    public void SuccessNotification() => Play2DAudio("event:/UI/generic_success");

    public void RewardedVideoSuccess() => SuccessNotification();

    public void NeutralNotification() => Play2DAudio("event:/UI/generic_notification");

    public void LoadingComplete() => Play2DAudio("event:/UI/loading_complete");

    /// <summary>
    /// The intensity is used as the playback volume.
    /// </summary>
    public void TimerSecond(float intensity) => Play2DAudio("event:/UI/timer_second", intensity);

    public void HitConfirm() => Play2DAudio("event:/Ingame/hit_cofirm");

    public void CharacterDeath(CharacterController character) => Play3DAudio(
        character.GetSide() == CharacterSide.ENEMY ? "event:/Ingame/enemy_death" : "event:/Ingame/friendly_death",
        character.GetMidPosition(true));

    public void CharacterSpawned(CharacterController character)
    {
        // Spawns in round index 0 make no sound. A missing controller compares as false and is
        // silent too.
        if (GameplayController.Instance?.RoundIndex > 0)
        {
            Play3DAudio("event:/Ingame/tockler_spawn", character.GetMidPosition(true));
        }
    }

    public void MachineSpawned(Vector3 position) => Play3DAudio("event:/Ingame/time_machine_spawn", position);

    public void TeleportOut(Vector3 position) => Play3DAudio("event:/Ingame/teleport_out", position);

    public void ChestOpen(Vector3 position) => Play3DAudio("event:/Ingame/open_chest", position);

    public SoundInstance? Play2DAudio(string eventPath, float volume = 1f) => Play2D(Find(eventPath, "Failed to create one-shot event instance for"), eventPath, volume);

    public SoundInstance? Play2DAudio(SoundEvent? sound) => Play2D(sound, sound?.Id, volume: 1f);

    public void Play3DAudio(string eventPath, Vector3 position) => Play3D(Find(eventPath, "Failed to create one-shot event instance for"), eventPath, position);

    public void Play3DAudio(SoundEvent? sound, Vector3 position) => Play3D(sound, sound?.Id, position);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // When the whole game is quitting, the instances are left alone and only the base clean-up
        // runs.
        if (Quitting)
        {
            return;
        }

        // One-shot sounds are not tracked here, apart from the latest mumble, so they are not
        // stopped.
        foreach (SoundInstance? instance in new[] { _buttonClick, _buttonCancel, _buttonHeader, _buttonStart, _mumbleInstance })
        {
            instance?.Stop();
        }

        StopCurrentMusic();
    }

    private static SoundInstance? Play2D(SoundEvent? sound, string? name, float volume) =>
        Start(sound == null ? null : new SoundInstance(sound) { Volume = volume }, "Failed to play 2D audio", name);

    private static void Play3D(SoundEvent? sound, string? name, Vector3 position) =>
        Start(sound == null ? null : new SoundInstance(sound) { Position = position }, "Failed to play 3D audio", name);

    /// <returns>The instance, or null when it does not play.</returns>
    private static SoundInstance? Start(SoundInstance? instance, string failure, string? name)
    {
        // Only InvalidOperationException is absorbed; other exceptions reach the caller. A null
        // instance skips the call and returns null, so inside the catch the instance is known to
        // exist.
        try
        {
            instance?.Start();
            return instance;
        }
        catch (InvalidOperationException exception)
        {
            string message = $"{failure} {name}: {exception.Message}";

            // Sounds in the world come by the dozen, and would flood the crash reports.
            if (instance!.Position != null)
            {
                Log.Warning(message);
            }
            else
            {
                Report(message, exception);
            }

            return null;
        }
    }

    private static void Report(string message, Exception exception)
    {
        Log.Error(message);
        CloudServicesManager.Instance.LogException(exception);
    }

    private static SoundInstance? CreatePersistent(string eventPath)
    {
        // An unknown path is caught here and logged as a warning, leaving that button silent while
        // the others are still created.
        if (!Audio.HasEvent(eventPath))
        {
            Log.Warning($"Created invalid instance for {eventPath}");
            return null;
        }

        return Find(eventPath, "Failed to create persistent event instance for") is { } sound ? new SoundInstance(sound) : null;
    }

    private static SoundEvent? Find(string eventPath, string failure)
    {
        try
        {
            // A path of length zero means no sound and returns null without a lookup or a warning.
            return eventPath.Length == 0 ? null : Audio.FindEvent(eventPath);
        }
        catch (ContentException exception)
        {
            Log.Warning($"{failure} {eventPath}: {exception.Message}");
            return null;
        }
    }

    private void InitializeUISounds()
    {
        try
        {
            _buttonClick = CreatePersistent("event:/UI/generic_click");
            _buttonCancel = CreatePersistent("event:/UI/generic_click_back");
            _buttonHeader = CreatePersistent("event:/UI/click_bottom_bar");
            _buttonStart = CreatePersistent("event:/UI/click_start");
            // Sends the saved volume to Audio at launch. Until then the preference has not been
            // applied to the sound parameters.
            SetSfxVolume(GetSfxVolume());
        }
        catch (Exception exception)
        {
            Report($"Failed to initialize UI sounds: {exception.Message}", exception);
        }
    }
}
