using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Verdanta.Desktop;

/// <summary>Plays a mixer on the system's default output, pulling from the device's own thread.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 512 * Mixer.Channels;

    private SDL_AudioStream* mStream;
    private GCHandle<Mixer> mMixer;

    /// <summary>Without an output the mixer plays into nothing, so that its sounds still come to an end.</summary>
    public SoundDevice(Mixer mixer)
    {
        mMixer = new(mixer);
        HushAlsa();
        mStream = Open();
        if (mStream is null)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            mStream = Open();
        }
    }

    /// <summary>What the sound goes to, in words for the log.</summary>
    public string Output =>
        SDL_GetCurrentAudioDriver() is { } driver && driver != "dummy"
            ? $"Sound plays through {driver}."
            : "There is no sound output, so the game is silent.";

    /// <summary>While it is not, the output is closed: even a paused one keeps a thread waking.</summary>
    public bool IsPlaying
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            if (value)
                SDL_ResumeAudioStreamDevice(mStream is null ? mStream = Open() : mStream);
            else
                Close();
        }
    }

    public void Dispose()
    {
        Close();
        mMixer.Dispose();
    }

    private void Close()
    {
        SDL_DestroyAudioStream(mStream);
        mStream = null;
    }

    private SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Mixer>.ToIntPtr(mMixer)
            )
            : null;
    }

    // Without a sound card, ALSA would fill the terminal with lines that look like a crash.
    private static void HushAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
