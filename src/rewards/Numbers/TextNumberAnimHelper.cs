/*
 * Writes a running number into a label every 0.05 seconds, then the exact end value, then calls
 * onCompleted. Both overloads turn a duration into a step per tick and share Count, which writes
 * nothing until its routine is enumerated.
 */
namespace Tarvello;

/// <summary>Routines that count a label up in even ticks. A decrease shows at once.</summary>
public static class TextNumberAnimHelper
{
    private const float Tick = 0.05f;

    public static IEnumerable<Wait> PlayNumberChangeAnim(
        Label text, int current, int endValue, float duration, Action? onCompleted)
    {
        // Integer division can give 0: from 0 to 3 in 0.5 seconds is 3 / 10. The step is raised to
        // 1, without which Count would never reach its end.
        var step = Ticks(duration) == 0 ? 0 : (endValue - current) / Ticks(duration);
        return Count(text, current, endValue, Math.Max(step, 1), "N0", onCompleted);
    }

    /// <summary>
    /// When the duration rounds to zero ticks, the float division gives an infinite step, so a gain
    /// shows its start for one tick and then its end.
    /// </summary>
    public static IEnumerable<Wait> PlayNumberChangeAnim(
        Label text, float current, float endValue, float duration, Action? onCompleted) =>
        Count(text, current, endValue, (endValue - current) / Ticks(duration), "N2", onCompleted);

    private static int Ticks(float duration) => (int)MathF.Round(duration / Tick);

    private static IEnumerable<Wait> Count<T>(Label text, T current, T end, T step, string format, Action? onCompleted)
        where T : INumber<T>
    {
        for (var offset = T.Zero; current + offset < end; offset += step)
        {
            text.Text = (current + offset).ToString(format, Figures.Numbers);
            yield return Tick;
        }

        text.Text = end.ToString(format, Figures.Numbers);
        onCompleted?.Invoke();
    }
}
