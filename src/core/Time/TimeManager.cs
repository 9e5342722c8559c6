namespace Tolvane.Time;

/// <summary>Counts every live <see cref="TimeItem"/> down once a second.</summary>
public sealed class TimeManager : MonoSingleton<TimeManager>
{
    // Sixty sixtieths can add up to a hair under one, which would stretch every second by a frame.
    private const float OneSecond = 0.9999f;

    private readonly List<TimeItem> _items = [];
    private float _elapsed;

    public void Add(TimeItem item) => _items.Add(item);

    /// <summary>The time left of the second being counted.</summary>
    protected override double QuietSeconds => OneSecond - _elapsed;

    protected override void OnTick()
    {
        _elapsed += Clock.Delta;
        if (_elapsed < OneSecond)
            return;
        _elapsed = 0;
        foreach (var item in _items.ToArray())
            item.CountSecond();
        _items.RemoveAll(static item => item.IsExpire);
    }
}
