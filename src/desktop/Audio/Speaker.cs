using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>The default audio device, fed by a <see cref="Mixer"/>. Without a device the game is silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>About 12 ms, so that a card is heard as it lands.</summary>
    private const int BufferSamples = 512;

    private readonly Mixer _mixer = new();
    private GCHandle<Mixer> _handle;
    private Task? _opening;
    private volatile SDL_AudioStream* _stream;

    /// <summary>
    /// Opens the device in the background: a sound server can take longer to answer than the whole start-up.
    /// </summary>
    public void Open()
    {
        _handle = new GCHandle<Mixer>(_mixer);
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferSamples}");
        _opening = Task.Run(OpenDevice);
    }

    public void Play(AudioClip clip, int voice)
    {
        if (_stream is not null)
            _mixer.Play(clip.Samples, voice);
    }

    public void Dispose()
    {
        _opening?.Wait();
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var buffer = stackalloc float[BufferSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BufferSamples)
        {
            var count = Math.Min(left, BufferSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(buffer, count));
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }

    private void OpenDevice()
    {
        if (OperatingSystem.IsLinux())
            LinuxErrorHandlers.QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_handle));
        }

        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
            Log.Info($"There is no sound: {SDL_GetError()}");

        // No device is asked for again, and SDL's events would look each frame for sound devices plugged in, so
        // the sound is let go of, on the thread that takes the events.
        if (_stream is null && SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0)
            SDL_RunOnMainThread(&LetGo, 0, false);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LetGo(nint state) => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
}
