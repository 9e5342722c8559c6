/*
 * Keeps a prepared count and plays it on demand: InitData stores the two amounts in a closure, and
 * PlayChangeAnim runs it through TextNumberAnimHelper. ResetToData writes an amount without
 * counting.
 */
namespace Tarvello;

/// <summary>A plain counter: it runs evenly from one amount to another in a fixed time.</summary>
public sealed class CurrencyDisplayer(TextStyle style) : Label("", style)
{
    /// <summary>
    /// Null until InitData is called; PlayChangeAnim then starts no count and does not call
    /// onCompleted.
    /// </summary>
    private Func<Action?, IEnumerable<Wait>>? _change;

    public float AnimDuration { get; init; } = 0.5f;

    public void InitData(int current, int target) =>
        _change = done => TextNumberAnimHelper.PlayNumberChangeAnim(this, current, target, AnimDuration, done);

    public void InitData(float current, float target) =>
        _change = done => TextNumberAnimHelper.PlayNumberChangeAnim(this, current, target, AnimDuration, done);

    public void PlayChangeAnim(Action? onCompleted = null)
    {
        // Ends a count still under way, so that two routines do not write to the same label.
        StopRoutines();
        if (_change is not null)
            Run(_change(onCompleted));
    }

    public void ResetToData(int value) => Text = Figures.Count(value);

    public void ResetToData(float value) => Text = Figures.Decimal((decimal)value, 2);
}
