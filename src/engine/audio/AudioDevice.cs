using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Purrlieu.Engine.Audio;

/// <summary>Feeds the mixer to the system's sound output, on a thread of its own so that a slow frame is not heard.</summary>
public static unsafe class AudioDevice
{
    private const int BlockSize = 512 * AudioMixer.Channels;

    private static SDL_AudioStream* stream;

    public static bool IsOpen => stream != null;

    /// <summary>Without a device this says so in the log, and the game plays on in silence.</summary>
    public static void Open()
    {
        if (IsOpen)
            return;

        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        if (IsOpen)
            SDL_ResumeAudioStreamDevice(stream);
        else
            Log.Info($"Playing without sound: {SDL_GetError()}");
    }

    public static void Close()
    {
        if (!IsOpen)
            return;
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        stream = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSize];
        for (var sent = 0; sent < wantedBytes; sent += BlockSize * sizeof(float))
        {
            AudioMixer.Mix(new Span<float>(block, BlockSize));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSize * sizeof(float));
        }
    }
}
