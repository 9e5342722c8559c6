using System.Diagnostics;
using System.Drawing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tarvello.Tools.Floor;

/// <summary>How much of a frame's work is done; each includes the ones before it.</summary>
internal enum Layer
{
    /// <summary>Sleeping to the next frame and taking the events.</summary>
    Events,

    /// <summary>Sending one pixel, and the request whose answer says that the server has read it.</summary>
    Send,

    /// <summary>Laying the hand's pose over the table under it and sending the whole rectangle.</summary>
    Lay,
}

/// <summary>
/// The game's loop on its first table, where a hand taps a card for ever, with the game left out: SDL started as the
/// game starts it, a silent sound device, a window of the game's size whose pixels are shared with X, and each frame
/// the events, the hand's rectangle and a sleep to the next frame on the same steady schedule.
/// </summary>
internal static unsafe class Tapping
{
    private const int BufferSamples = 512;
    private const int SampleRate = 44100;

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / 60);

    // As the game, SDL is asked for events only for a second after one came, when X has sent one, or a tenth of a
    // second after it was last asked.
    private static readonly TimeSpan Alertness = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestUnasked = TimeSpan.FromSeconds(0.1);

    public static int Run(Layer layer)
    {
        if (!Start())
            return 1;
        OpenSpeaker();
        var window = SDL_CreateWindow(
            "Floor", SharedPixels.Width, SharedPixels.Height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var pixels = window is null ? null : SharedPixels.Attach(window);
        if (pixels is null)
        {
            Console.Error.WriteLine("The window's pixels cannot be shared with X.");
            SDL_Quit();
            return 1;
        }

        var hand = new Hand(pixels.Pixels, SharedPixels.Width);
        SDL_ShowWindow(window);
        Loop(layer, pixels, hand);
        pixels.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static void Loop(Layer layer, SharedPixels pixels, Hand hand)
    {
        var whole = new Rectangle(0, 0, SharedPixels.Width, SharedPixels.Height);
        var dot = Hand.Area with { Width = 1, Height = 1 };
        var clock = Stopwatch.StartNew();
        var nextFrame = clock.Elapsed + Period;
        var (pose, exposed) = (0, true);
        var (lastReport, asked) = (TimeSpan.Zero, TimeSpan.Zero);
        while (true)
        {
            var start = clock.Elapsed;
            var asks = start - lastReport <= Alertness || pixels.MayHaveSent() || start - asked >= LongestUnasked;
            if (asks)
                asked = start;
            SDL_Event report;
            while (asks
                ? SDL_PollEvent(&report)
                : SDL_PeepEvents(&report, 1, SDL_EventAction.SDL_GETEVENT, 0, uint.MaxValue) == 1)
            {
                lastReport = clock.Elapsed;
                if (report.Type == SDL_EventType.SDL_EVENT_QUIT)
                    return;
                exposed |= report.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
                    or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED;
            }

            // The frames that fall due now, as the game's pacer counts them: those slept past are given up.
            if (start >= nextFrame)
            {
                var due = (start - nextFrame).Ticks / Period.Ticks + 1;
                nextFrame += TimeSpan.FromTicks(due * Period.Ticks);
                pose = (int)((pose + due) % Hand.Poses);
            }

            if (layer >= Layer.Send)
            {
                pixels.Collect();
                if (exposed)
                    pixels.Send(whole);
                exposed = false;
                if (layer == Layer.Lay)
                    hand.Lay(pixels.Pixels, SharedPixels.Width, pose);
                pixels.Send(layer == Layer.Lay ? Hand.Area : dot);
                pixels.Ask();
            }

            var now = clock.Elapsed;
            if (nextFrame > now)
                SDL_DelayNS((ulong)(nextFrame - now).TotalNanoseconds);
        }
    }

    /// <summary>SDL's video, with the game's hints.</summary>
    private static bool Start()
    {
        SDL_SetAppMetadata("Floor", null, "floor");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() != "x11")
        {
            Console.Error.WriteLine($"There is no X display to open a window on: {SDL_GetError()}");
            SDL_Quit();
            return false;
        }

        Silence("libX11.so.6", "XSetErrorHandler");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return true;
    }

    /// <summary>Opens the default sound device in the background, as the game does, and feeds it silence.</summary>
    private static void OpenSpeaker()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferSamples}");
        Task.Run(() =>
        {
            Silence("libasound.so.2", "snd_lib_error_set_handler");
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SampleRate };
            var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
                ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
                : null;
            if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
                Console.Error.WriteLine($"There is no sound: {SDL_GetError()}");
            if (stream is null && SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0)
                SDL_RunOnMainThread(&LetGo, 0, false);
        });
    }

    /// <summary>Lets the sound go where no device could be opened, as the game does.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LetGo(nint state) => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

    /// <summary>Answers a library's errors with nothing, as the game does: Xlib's own answer ends the process.</summary>
    private static void Silence(string library, string setter)
    {
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, setter, out var set))
            ((delegate* unmanaged<delegate* unmanaged<int>, void>)set)(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static int Ignore() => 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var buffer = stackalloc float[BufferSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BufferSamples)
        {
            var count = Math.Min(left, BufferSamples);
            new Span<float>(buffer, count).Clear();
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }
}
