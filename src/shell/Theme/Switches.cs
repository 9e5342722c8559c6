namespace Tarvello;

/// <summary>The track and knob that both kinds of switch show.</summary>
public abstract class SwitchFace : Node
{
    private const float TrackWidth = 124, TrackHeight = 68, KnobSize = 54;

    private readonly Box _track = new(Theme.DeepSand, BoxStyle.Pill) { Anchor = Anchor.Fill };
    private readonly Box _knob =
        new(new BoxStyle(Theme.White, BoxStyle.Pill) { Lip = Theme.Ink.Fade(0.18f), LipHeight = 3 });

    protected SwitchFace()
    {
        this.Sized(TrackWidth, TrackHeight).With(_track, _knob.Sized(KnobSize));
        KnobPlace = 0;
    }

    /// <summary>From 0, off, to 1, on.</summary>
    protected float KnobPlace
    {
        get;
        set
        {
            field = value;
            _knob.Position = new Vector2((value - 0.5f) * (TrackWidth - TrackHeight), 0);
            _track.Fill = Color.Lerp(Theme.DeepSand, Theme.Teal, value);
        }
    }
}

/// <summary>A switch that only shows a state; the row it sits in takes the click.</summary>
public sealed class SwitchScript : SwitchFace
{
    private const float Speed = 5;

    public bool IsOn { get; private set; }

    public void Init(bool isOn) => (IsOn, KnobPlace) = (isOn, isOn ? 1 : 0);

    public void SwitchTo(bool isOn) => IsOn = isOn;

    protected override void OnTick()
    {
        var target = IsOn ? 1 : 0;
        if (KnobPlace != target)
            KnobPlace = Approach.Steadily(KnobPlace, target, Speed * Clock.Delta);
    }
}

/// <summary>A switch that the player flips.</summary>
public sealed class SwitchToggle : SwitchFace
{
    public SwitchToggle(string name) => Add(new SoftButton(name, Flip).Float(Anchor.Fill, -Theme.Gap));

    /// <summary>Raised on the click, so that closing a dialog under a moving knob loses nothing.</summary>
    public event Action<bool>? OnValueChange;

    public bool IsOn { get; private set; }

    public void Init(bool isOn)
    {
        IsOn = isOn;
        var from = KnobPlace;
        this.Animate(Theme.Brisk, t => KnobPlace = float.Lerp(from, isOn ? 1 : 0, t), channel: nameof(KnobPlace));
    }

    private void Flip()
    {
        Init(!IsOn);
        OnValueChange?.Invoke(IsOn);
    }
}
