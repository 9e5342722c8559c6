namespace Tarvello;

/// <summary>Makes its label count up when its number grows: quickly at first, slowly for the last few units.</summary>
/// <param name="slowStretch">How much of a gain is counted slowly.</param>
/// <param name="largeGain">Above this, the quick phase is quicker still.</param>
public abstract class NumberDisplayer<T>(string format, T slowStretch, T largeGain) : Component
    where T : struct, INumber<T>
{
    private const float Frame = 1f / Clock.FramesPerSecond;

    private T _number;

    /// <summary>The value that the text stands for, or is counting towards.</summary>
    public T Number
    {
        get => _number;
        set
        {
            if (value == _number)
                return;
            var old = _number;
            ResetNumber(value);
            if (value > old && IsRunning)
                Run(Count(old, value));
        }
    }

    /// <summary>Shows a value at once and ends any count.</summary>
    public void ResetNumber(T value)
    {
        HandleOldAnim();
        ChangeDirect(_number = value);
    }

    /// <summary>Shows a value without standing for it.</summary>
    public void ChangeDirect(T value) => ((Label)Node).Text = value.ToString(format, Figures.Numbers);

    public void HandleOldAnim() => StopRoutines();

    protected abstract DisplaySpeed<T> SpeedOf(DisplaySpeedType type);

    protected override void OnCreated() => Node.Attach(new LanguageWatcher(() => ChangeDirect(_number)));

    private IEnumerable<Wait> Count(T from, T to)
    {
        if (to - from <= slowStretch)
            return Phase(from, to, DisplaySpeedType.Slow);
        var quick = to - from <= largeGain ? DisplaySpeedType.Medium1 : DisplaySpeedType.Medium2;
        return Phase(from, to - slowStretch, quick).Concat(Phase(to - slowStretch, to, DisplaySpeedType.Slow));
    }

    private IEnumerable<Wait> Phase(T current, T end, DisplaySpeedType type)
    {
        var speed = SpeedOf(type);
        // A tick too short to wait for still takes a frame, and counts as one; none outlasts the phase. So the figure
        // arrives whatever the pace.
        var tick = speed.StepDuration >= Frame / 2 ? speed.StepDuration : Frame;
        for (var timer = 0f; timer < speed.Duration && speed.Step <= end - current; timer += tick)
        {
            ChangeDirect(current += speed.Step);
            yield return Math.Min(speed.StepDuration, speed.Duration - timer);
            Node.Get<NumberScaleAnim>()?.FuncScale();
        }

        ChangeDirect(end);
    }
}

public sealed class IntNumberDisplayer() : NumberDisplayer<int>("N0", slowStretch: 3, largeGain: 40)
{
    protected override DisplaySpeed<int> SpeedOf(DisplaySpeedType type) =>
        NumberDisplayerConfig.Instance.GetIntSpeedData(type);
}

public sealed class FloatNumberDisplayer() : NumberDisplayer<float>("N2", slowStretch: 0.03f, largeGain: 0.4f)
{
    protected override DisplaySpeed<float> SpeedOf(DisplaySpeedType type) =>
        NumberDisplayerConfig.Instance.GetFloatSpeedData(type);
}
