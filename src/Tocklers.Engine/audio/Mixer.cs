/*
 * Keeps the list of playing instances and sums them whenever the device calls Read. Start and Stop
 * arrive from the game through Audio, on other threads than Read, so the list is touched only
 * under the lock.
 */
using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>Sums the playing sounds for the device, which calls from a thread of its own.</summary>
internal sealed class Mixer : IAudioSource
{
    private const int MostOfOneSound = 4;

    /// <summary>A team of clones fires in the same frame; one shot sounds better than ten on top of each other.</summary>
    private const float ShortestRepeatSeconds = 0.03f;

    private readonly Lock _gate = new();
    private readonly List<SoundInstance> _playing = [];
    private readonly RandomGenerator _random = new(1);

    public float[] BusVolumes { get; } = [1f, 1f, 1f];

    public void Start(SoundInstance instance, Vector2 placement)
    {
        lock (_gate)
        {
            // Taken out first, so that a restart is neither listed twice nor counted against
            // itself below.
            _playing.Remove(instance);
            if (instance.Sound.Loops || MakeRoomFor(instance.Sound))
            {
                instance.Rewind(1f + _random.Range(-1f, 1f) * instance.Sound.Vary, placement, BusVolumes[(int)instance.Sound.Bus]);
                _playing.Add(instance);
            }
        }
    }

    public void Stop(SoundInstance instance)
    {
        lock (_gate)
        {
            _playing.Remove(instance);
        }
    }

    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            // Runs backwards, so that a removal shifts only entries already mixed.
            for (int i = _playing.Count - 1; i >= 0 && !stereo.IsEmpty; i--)
            {
                if (!_playing[i].MixInto(MemoryMarshal.Cast<float, Vector2>(stereo), BusVolumes[(int)_playing[i].Sound.Bus]))
                {
                    _playing.RemoveAt(i);
                }
            }
        }

        // Limits the finished sum, as sounds that are quiet alone can be too loud together; the
        // lock is no longer needed.
        foreach (ref float sample in stereo)
        {
            sample = Mastering.Limit(sample);
        }
    }

    /// <summary>
    /// Needs the lock held. Goes from newest to oldest, as Start appends: with four copies playing,
    /// the oldest fades and the new one takes its place. A copy still waiting for its samples has
    /// played 0 seconds, so it turns a repeat away.
    /// </summary>
    private bool MakeRoomFor(SoundEvent sound)
    {
        int count = 0;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].Sound != sound)
            {
                continue;
            }

            if (_playing[i].SecondsPlayed < ShortestRepeatSeconds)
            {
                return false;
            }

            if (++count >= MostOfOneSound)
            {
                _playing[i].FadeOut();
            }
        }

        return true;
    }
}
