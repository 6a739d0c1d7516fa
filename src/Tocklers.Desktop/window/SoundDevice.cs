/*
 * Opens the default playback device as an SDL stream, which calls Feed on its own thread when it
 * needs samples. The source reaches that native callback as a GCHandle passed as a plain pointer,
 * so the handle must outlive the stream. Where the subsystem or the stream fails to open,
 * IsPlaying is false and nothing is thrown.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tocklers.Desktop;

/// <summary>The default sound output, which pulls its samples from a source on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int BlockSamples = 512 * Channels;

    private readonly SDL_AudioStream* _stream;

    private GCHandle<IAudioSource> _source;

    public SoundDevice(IAudioSource source)
    {
        _source = new GCHandle<IAudioSource>(source);
        HushAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = IAudioSource.SampleRate };
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<IAudioSource>.ToIntPtr(_source));
        }

        // A stream opened this way starts paused, so no sound is asked for until it is resumed.
        IsPlaying = _stream != null && SDL_ResumeAudioStreamDevice(_stream);
    }

    public bool IsPlaying { get; }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Feed is no longer called, and only then may
        // the handle that Feed resolves be freed.
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _source.Dispose();
    }

    /// <summary>On a Linux machine without a sound card, ALSA would fill the terminal with its search for one.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint source, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Feeds whole blocks of 4096 bytes, so a request for 5000 gets 8192; the stream queues the
        // surplus for later.
        for (var fed = 0; fed < bytesWanted; fed += BlockSamples * sizeof(float))
        {
            GCHandle<IAudioSource>.FromIntPtr(source).Target.Read(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
