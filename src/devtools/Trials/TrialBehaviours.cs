namespace Tarvello.DevTools;

// Small things to put in a scene while trying a feature out.

public sealed class DailyMissionTest : Component
{
    public int ItemIndex { get; set; }

    public void Add() => App.Instance.GetSystem<DailyMissionSystem>().Model.ItemList[ItemIndex].Plus();
}

public sealed class NumberDisplayerTest(IntNumberDisplayer displayer, int setValue = 10) : Component
{
    private const int Step = 50;

    public void Add() => displayer.Number += Step;

    public void Set() => displayer.Number = setValue;

    public void Recover() => displayer.Number = 0;
}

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

/// <summary>Swings its node to and fro about the upright axis, which on a flat picture narrows and widens it.</summary>
public sealed class MeshRendererExample : Component
{
    private const float DegreesASecond = 50;
    private const float TurnBack = 0.8f;
    private const float TurnForward = 0.3f;

    private float _dir = 1;
    private float _angle;

    protected override void OnTick()
    {
        _angle += float.DegreesToRadians(_dir * DegreesASecond * Clock.Delta);
        Node.Scale = new Vector2(MathF.Cos(_angle), 1);
        _dir = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle).Y switch
        {
            > TurnBack => -1,
            < TurnForward => 1,
            _ => _dir,
        };
    }
}
