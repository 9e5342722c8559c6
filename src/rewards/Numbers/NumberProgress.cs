/*
 * Rewrites its text from the meter's CurrentPercentage on each tick, so the figure moves with the
 * bar.
 */
namespace Tarvello;

/// <summary>The figure that follows a progress bar: "3/5", or a percentage.</summary>
public sealed class NumberProgress(Meter progress, TextStyle? style = null) : Label("", style ?? Theme.Caption)
{
    private int _max = 10;

    public enum DisplayType
    {
        NumToNum = 0,
        Percentage = 1,
    }

    public DisplayType Type { get; init; }

    public void Reset(int max)
    {
        _max = max;
        OnTick();
    }

    protected override void OnTick() =>
        Text = Type == DisplayType.Percentage ? $"{ShareOf(100)}" : $"{ShareOf(_max)}/{_max}";

    /// <summary>
    /// MathF.Round takes halves to the even number: a share of 0.5 with a maximum of 5 gives 2.5,
    /// shown as 2/5.
    /// </summary>
    private int ShareOf(int whole) => (int)MathF.Round(progress.CurrentPercentage * whole);
}
