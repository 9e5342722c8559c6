/*
 * Shows one set's progress on standard error. Report stores the latest figures but draws only when
 * the interval has passed, so Dispose draws once more to show the final ones.
 */
using System.Diagnostics;

namespace Tarvello.Tools.Deals;

/// <summary>A bar that redraws itself on a terminal, and an occasional line anywhere else.</summary>
internal sealed class ProgressDisplay(string name, int total) : IDisposable
{
    private const int BarWidth = 24;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly TimeSpan _interval = TimeSpan.FromSeconds(Console.IsErrorRedirected ? 15 : 0.1);
    private TimeSpan _lastDrawn;
    private int _found;
    private int _attempts;

    public void Report(int found, int attempts)
    {
        (_found, _attempts) = (found, attempts);
        if (_clock.Elapsed - _lastDrawn >= _interval)
            Draw(endLine: Console.IsErrorRedirected);
    }

    public void Dispose() => Draw(endLine: true);

    private void Draw(bool endLine)
    {
        _lastDrawn = _clock.Elapsed;
        var bar = new string('#', BarWidth * _found / Math.Max(1, total)).PadRight(BarWidth, '.');
        // Assumes a steady pace: 250 of 1000 found in one minute leaves 1 * 750 / 250 = 3 minutes.
        var left = _found > 0 && _found < total ? $", {_lastDrawn * (total - _found) / _found:h\\:mm\\:ss} left" : "";
        var line = $"{name} [{bar}] {_found}/{total} from {_attempts} shuffles in {_lastDrawn:h\\:mm\\:ss}{left}";
        // The padding wipes the tail of a longer line drawn before, since a carriage return erases
        // nothing.
        Console.Error.Write(line.PadRight(100) + (endLine ? '\n' : '\r'));
    }
}
