using System.Diagnostics;
using SDL;
using static SDL.SDL_EventAction;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>
/// The logic frames that a sleep went past, input, the frame due now, one picture if anything changed, and sleep.
/// Minimised, only sleep.
/// </summary>
internal sealed unsafe class FrameLoop(
    Runtime runtime, GameWindow window, InputRelay input, Action<TimeSpan>? frameDrawn)
{
    /// <summary>How soon a minimised game notices a signal to quit.</summary>
    private const int PausedPollMilliseconds = 100;

    /// <summary>
    /// How often SDL is asked for events however little may have come: asking also does its own work, such as the
    /// tasks that other threads leave for this one.
    /// </summary>
    private static readonly TimeSpan LongestUnasked = TimeSpan.FromSeconds(0.1);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FramePacer _pacer = new(TimeSpan.Zero);
    private readonly Stillness _stillness = new();
    private readonly Trimming _trimming = new(runtime.Renderer);
    private bool _isClosed;

    // A doze that ran its time out has just looked for events, so the next turn need not look again before the frame
    // due now: what came since wakes the next doze at once.
    private bool _dozedOut;

    // SDL looks the window's display up each time it is asked for the window's size, which can change only with an
    // event about the window, or when a picture could not be drawn because it was in the middle of changing.
    private bool _mayHaveResized = true;
    private TimeSpan _asked;

    public void ShowFirstFrame()
    {
        var start = _clock.Elapsed;
        _pacer.Begin(start);
        runtime.Step();
        window.Fit(runtime);
        window.Show();
        TakeEvents();
        window.Fit(runtime);
        Draw(start);
    }

    /// <inheritdoc cref="Trimming.Ask"/>
    public void TrimSoon() => _trimming.Ask();

    /// <summary>Runs until the window is closed or the condition holds.</summary>
    /// <param name="afterNextPicture">Run once the loop has drawn its first picture.</param>
    public void Run(Func<bool> until, Action? afterNextPicture = null)
    {
        while (!_isClosed && !until())
        {
            var start = _clock.Elapsed;

            // Input lands in the frame of its own time, not in the first of those that a doze went past: a press
            // after a still moment would otherwise show its answer a third of a second along.
            if (!runtime.IsPaused)
            {
                for (var earlier = _pacer.TakeEarlierFrames(start); earlier > 0; earlier--)
                    runtime.Step();
            }

            TakeEvents();
            if (runtime.IsPaused)
            {
                SDL_WaitEventTimeout(null, PausedPollMilliseconds);
                _pacer.Restart(_clock.Elapsed);
                continue;
            }

            if (_mayHaveResized)
                window.Fit(runtime);
            _mayHaveResized = false;
            for (var due = _pacer.TakeDueFrames(start); due > 0; due--)
                runtime.Step();
            input.FollowApp();
            window.FitIfAsked(runtime);
            var drew = Draw(start);
            if (drew && afterNextPicture is not null)
            {
                afterNextPicture();
                afterNextPicture = null;
            }

            var dozes = _stillness.AllowsDoze(start, drew);
            _trimming.Look(start, isStill: dozes);
            Sleep(dozes);
        }
    }

    private bool Draw(TimeSpan frameStart)
    {
        var drew = window.Present(runtime.Renderer);
        if (drew)
            frameDrawn?.Invoke(_clock.Elapsed - frameStart);
        _mayHaveResized |= runtime.Renderer.IsDirty;
        return drew;
    }

    /// <summary>
    /// Any event ends a doze at once. A doze wakes for the frame in which the app next does anything of its own accord,
    /// as far as it can tell, and the next turn runs the frames slept past before it takes the events.
    /// </summary>
    private void Sleep(bool dozes)
    {
        var time = _pacer.TimeToNextFrame(_clock.Elapsed);
        if (dozes)
        {
            var frames = runtime.QuietFrames(Stillness.MostDozedFrames) ?? Stillness.DozedFrames;
            var doze = time + FramePacer.Period * frames;
            _dozedOut = !SDL_WaitEventTimeout(null, (int)Math.Ceiling(doze.TotalMilliseconds));
            _asked = _clock.Elapsed;
        }
        else
            SDL_DelayNS((ulong)time.TotalNanoseconds);
    }

    private void TakeEvents()
    {
        window.Answer();
        if (_dozedOut)
        {
            _dozedOut = false;
            return;
        }

        // Asking SDL for events has it read the display's connection, and look for sound devices and much else; while
        // nothing has come there but the answers that say the pictures were taken, the events that it already holds,
        // as a summons from another thread, are enough. Input is seen as soon as it waits on the connection.
        var now = _clock.Elapsed;
        var asks = _stillness.IsAlert(now) || window.MayHaveSent() || now - _asked >= LongestUnasked;
        if (asks)
            _asked = now;

        SDL_Event report;
        while (asks ? SDL_PollEvent(&report) : SDL_PeepEvents(&report, 1, SDL_GETEVENT, 0, uint.MaxValue) == 1)
        {
            _stillness.Stir(_clock.Elapsed);
            if (report.Type is >= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST)
            {
                _mayHaveResized = true;
                window.Changed();
            }

            switch (report.Type)
            {
                case SDL_EVENT_QUIT:
                    _isClosed = true;
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED:
                    runtime.SetPaused(true);
                    break;
                case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                    runtime.SetPaused(false);
                    window.MarkExposed();
                    break;
                case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    // The desktop may have its own way in and out, which the next launch follows too.
                    runtime.IsFullscreen = report.Type == SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                    window.MarkExposed();
                    break;
                case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    window.MarkExposed();
                    break;
                default:
                    input.Pass(report);
                    break;
            }
        }
    }
}
