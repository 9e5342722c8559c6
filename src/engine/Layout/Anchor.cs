namespace Tarvello.Engine;

public enum Align
{
    /// <summary>As the parent sees fit: columns stretch across, grids stretch both ways, all else centres.</summary>
    Auto,

    /// <summary>Left, or top.</summary>
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>Where a node sits in the room that its parent gives it.</summary>
public readonly record struct Anchor(Align X, Align Y)
{
    public static Anchor Center => new(Align.Center, Align.Center);

    public static Anchor Fill => new(Align.Stretch, Align.Stretch);

    public static Anchor Left => new(Align.Start, Align.Center);

    public static Anchor Right => new(Align.End, Align.Center);

    public static Anchor Top => new(Align.Center, Align.Start);

    public static Anchor Bottom => new(Align.Center, Align.End);

    public static Anchor TopLeft => new(Align.Start, Align.Start);

    public static Anchor TopRight => new(Align.End, Align.Start);

    public static Anchor BottomLeft => new(Align.Start, Align.End);

    public static Anchor BottomRight => new(Align.End, Align.End);

    public static Anchor AcrossTop => new(Align.Stretch, Align.Start);

    public static Anchor Across => new(Align.Stretch, Align.Center);

    public static Anchor AcrossBottom => new(Align.Stretch, Align.End);

    public static Anchor DownLeft => new(Align.Start, Align.Stretch);

    public static Anchor DownRight => new(Align.End, Align.Stretch);
}
