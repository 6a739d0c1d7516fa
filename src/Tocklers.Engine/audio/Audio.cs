namespace Tocklers.Engine;

/// <summary>The way to the sound device. Without one, every call is accepted and nothing is rendered.</summary>
public static class Audio
{
    private const string EventScheme = "event:/";

    /// <summary>The menu's and one world's: tracks that take turns stay rendered, and older ones are let go of.</summary>
    private const int MusicTracksKept = 2;

    private static readonly string[] BusParameters = ["ingame_volume", "ui_volume", "music_volume"];
    private static readonly Dictionary<string, SoundEvent> EventsByPath = [];
    private static readonly List<SoundEvent> RecentMusic = [];
    private static Mixer? _mixer;

    internal static bool HasDevice => _mixer != null;

    public static bool HasEvent(string path) => Content.Has(ContentIdOf(path));

    /// <summary>The sound of a path: "event:/UI/generic_click" is the content "sounds/ui/generic_click".</summary>
    public static SoundEvent FindEvent(string path)
    {
        if (!EventsByPath.TryGetValue(path, out SoundEvent? sound))
        {
            EventsByPath[path] = sound = Content.Load<SoundEvent>(ContentIdOf(path));
        }

        return sound;
    }

    public static void SetParameter(string name, float value)
    {
        int bus = Array.IndexOf(BusParameters, name);
        ArgumentOutOfRangeException.ThrowIfNegative(bus, name);
        _mixer?.BusVolumes[bus] = value;
    }

    internal static void Connect(IHost host)
    {
        var mixer = new Mixer();
        _mixer = host.TryStartAudio(mixer) ? mixer : null;
    }

    internal static void Start(SoundInstance instance)
    {
        if (_mixer == null)
        {
            return;
        }

        if (instance.Sound.Samples.Exception?.InnerException is { } fault)
        {
            throw new InvalidOperationException($"The recipe '{instance.Sound.Id}' cannot be rendered. {fault.Message}", fault);
        }

        if (instance.Sound.Loops)
        {
            KeepRendered(instance.Sound);
        }

        AudioListener? listener = AudioListener.Current.OrNull();
        _mixer.Start(instance, listener != null && instance.Position is { } place ? listener.Hear(place) : Vector2.One);
    }

    internal static void Stop(SoundInstance instance) => _mixer?.Stop(instance);

    /// <summary>A piece of music takes megabytes, and each world has its own; only the latest few are kept.</summary>
    private static void KeepRendered(SoundEvent music)
    {
        RecentMusic.Remove(music);
        RecentMusic.Add(music);
        if (RecentMusic.Count > MusicTracksKept)
        {
            RecentMusic[0].ReleaseSamples();
            RecentMusic.RemoveAt(0);
        }
    }

    /// <summary>Left and right gains of constant power, both 1 in the middle.</summary>
    internal static Vector2 PanGains(float pan) => Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan));

    private static string ContentIdOf(string path) => path.Replace(EventScheme, "sounds/").ToLowerInvariant();
}
