namespace Tarvello.DevTools;

/// <summary>Shows how many frames run in a second of the wall clock.</summary>
public sealed class FpsHud() : Label("", Skin.Text)
{
    private const int SmoothFps = 30;

    private static readonly TimeSpan MeasurePeriod = TimeSpan.FromSeconds(0.5);

    private DateTime _nextPeriod;
    private int _frames;
    private int _currentFps;

    protected override void OnCreated() => _nextPeriod = Clock.Now + MeasurePeriod;

    protected override void OnTick()
    {
        _frames++;
        if (Clock.Now > _nextPeriod)
        {
            (_currentFps, _frames) = ((int)(_frames / MeasurePeriod.TotalSeconds), 0);
            _nextPeriod += MeasurePeriod;
            Text = $"{_currentFps} FPS";
        }

        Color = _currentFps >= SmoothFps ? Theme.Green : Theme.Gold;
    }
}
