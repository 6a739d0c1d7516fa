/*
 * Renders each layer's notes to mono samples and adds them into one stereo buffer, which Mastering
 * then gives reverb and brings to the sound's volume. RenderNotes asks Schedule when the notes
 * fall, resolves their pitch and has a new Tone render each distinct one. A looping sound takes
 * its length from its chords and counts steps in beats; for any other, the note that ends last
 * sets the length and steps are seconds.
 */
namespace Tocklers.Engine;

/// <summary>Turns a <see cref="SoundEvent"/> into stereo samples.</summary>
internal static class Synthesizer
{
    private const float ReverbTailSeconds = 0.7f;

    public static short[] Render(SoundEvent sound)
    {
        var notes = sound.Layers.SelectMany(layer => RenderNotes(sound, layer)).ToList();
        int length = sound.Loops
            ? ToFrames(sound.Chords!.Bars * BarSeconds(sound))
            : notes.Max(note => note.Start + note.Samples.Length) + (sound.Reverb > 0f ? ToFrames(ReverbTailSeconds) : 0);
        var mix = new Vector2[length];
        foreach ((int start, float[] samples, Vector2 gain) in notes)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                // In a loop, what rings past the end sounds over the beginning, so there is no seam.
                mix[(start + i) % length] += gain * samples[i];
            }
        }

        Mastering.AddReverb(mix, sound.Reverb, sound.Loops);
        return Mastering.MatchLevel(mix, sound.Volume);
    }

    private static int ToFrames(float seconds) => (int)(seconds * IAudioSource.SampleRate);

    private static float BarSeconds(SoundEvent music) => SoundEvent.BeatsPerBar * 60f / music.Tempo;

    private static IEnumerable<(int Start, float[] Samples, Vector2 Gain)> RenderNotes(SoundEvent sound, SoundLayer layer)
    {
        // Notes of the same pitch and length share one array, so whoever receives it must only
        // read it.
        Dictionary<(float, int), float[]> rendered = [];
        // With a Step of 0.5 at tempo 120, a step lasts 0.25 seconds in a loop and 0.5 seconds
        // otherwise.
        float stepSeconds = sound.Loops ? layer.Step * 60f / sound.Tempo : layer.Step;
        Vector2 gain = layer.Gain * Audio.PanGains(layer.Pan);
        foreach ((float time, NotePattern.Note note) in Schedule(sound, layer, stepSeconds))
        {
            // The small addition keeps a note that rounding leaves just short of a bar line, say
            // at 1.9999 bars, on the chord of bar 2 (counted from 0) instead of bar 1.
            int? pitch = note.Degree is { } degree
                ? sound.Chords!.Pitch((int)(time / BarSeconds(sound) + 0.01f), degree, layer.Octave)
                : note.Pitch;
            float hertz = pitch is { } semitones ? NoteNames.ToHertz(semitones) : layer.Pitch.X;
            if (!rendered.TryGetValue((hertz, note.Steps), out float[]? samples))
            {
                rendered[(hertz, note.Steps)] = samples = new Tone(layer, hertz, note.Steps * stepSeconds).Render();
            }

            yield return (ToFrames(layer.At + time), samples, gain * note.Level);
        }
    }

    private static IEnumerable<(float Time, NotePattern.Note Note)> Schedule(SoundEvent sound, SoundLayer layer, float stepSeconds)
    {
        if (layer.Notes is not { } pattern)
        {
            return [(0f, new NotePattern.Note(Step: 0, Steps: 1))];
        }

        if (!sound.Loops)
        {
            return pattern.Notes.Select(note => (note.Step * stepSeconds, note));
        }

        float first = (layer.Bars.X - 1f) * BarSeconds(sound);
        // Both ends count, so bars 3 to 4 make two; the default end is cut down to the length of
        // the chords.
        float bars = MathF.Min(layer.Bars.Y, sound.Chords!.Bars) - layer.Bars.X + 1f;
        int steps = Maths.RoundToInt(bars * SoundEvent.BeatsPerBar / layer.Step);
        // The extra repeat covers a pattern cut off by the last bar: 20 steps of a 16-step pattern
        // give two repeats, the second keeping only its steps 0 to 3.
        return from repeat in Enumerable.Range(0, steps / pattern.StepCount + 1)
               from note in pattern.Notes
               let step = repeat * pattern.StepCount + note.Step
               where step < steps
               select (first + step * stepSeconds, note);
    }
}
