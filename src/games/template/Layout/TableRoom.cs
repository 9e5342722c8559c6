namespace Tarvello.Games;

/// <summary>The part of the window that the cards may use, and how the player sits at it.</summary>
public readonly record struct TableRoom(Rect Area, bool IsPortrait, bool IsLeftHanded)
{
    // Gaps between neighbouring columns, in card widths.
    private const float NarrowestGap = 0.08f;
    private const float WidestGap = 0.24f;

    /// <summary>The grid with the largest cards that fits so many columns side by side and card heights down.</summary>
    public TableGrid Grid(float columns, float rows)
    {
        var across = Area.Width / (columns + (columns + 1) * NarrowestGap);
        var width = Math.Max(Math.Min(across, Area.Height / rows / CardArt.Aspect), 1);
        var gap = Math.Min((Area.Width - columns * width) / (columns + 1), width * WidestGap);
        return new TableGrid(this, new Vector2(width, width * CardArt.Aspect), columns, Pitch: width + gap);
    }
}
