using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Varok.Desktop.Machine;

/// <summary>The system's audio device, opened when the first sound plays. Without one the game runs in silence.</summary>
internal sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    private const int BlockSamples = 512;

    private SDL_AudioStream* stream;
    private GCHandle<Action<Span<float>>> source;

    public void Start(Action<Span<float>> fill)
    {
        Dispose();
        source = new(fill);
        MuteAlsaMessages();

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = IAudioOutput.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var handle = GCHandle<Action<Span<float>>>.ToIntPtr(source);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);
        }

        if (stream is null)
            Log.Warn($"No audio device, so playing in silence. {SDL_GetError()}");
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed, no callback is running or will run.
        SDL_DestroyAudioStream(stream);
        stream = null;
        source.Dispose();
    }

    /// <summary>Without a sound card, ALSA writes a page of its own to standard error. Our one warning says the same.</summary>
    private static void MuteAlsaMessages()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreMessage);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreMessage()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int BlockBytes = BlockSamples * sizeof(float);
        var fill = GCHandle<Action<Span<float>>>.FromIntPtr(handle).Target;
        var block = stackalloc float[BlockSamples];
        for (; neededBytes > 0; neededBytes -= BlockBytes)
        {
            fill(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
