using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// Where the graphics painted over a part of the picture wrote, as each row's stretch from its first pixel written to
/// its last, for graphics that lay their own pixels and say where; or that one of them wrote without saying, as
/// Skia's draws do, so that the whole part may have changed.
/// </summary>
internal sealed class WrittenRows
{
    private int[] _lefts = [];
    private int[] _rights = [];

    public SKRectI Part { get; private set; }

    /// <summary>Around all that was written, empty where nothing was.</summary>
    public SKRectI Bounds { get; private set; }

    public bool IsWhole { get; private set; }

    /// <summary>Begins again, nothing written, for another part.</summary>
    public void Begin(SKRectI part)
    {
        if (_lefts.Length < part.Height)
            (_lefts, _rights) = (new int[part.Height], new int[part.Height]);
        _lefts.AsSpan(0, part.Height).Fill(part.Right);
        _rights.AsSpan(0, part.Height).Fill(part.Left);
        (Part, Bounds, IsWhole) = (part, SKRectI.Empty, false);
    }

    /// <summary>Something was written somewhere in the part.</summary>
    public void Whole() => IsWhole = true;

    /// <summary>Pixels were written in a row of the part, from one column up to another.</summary>
    public void Add(int y, int left, int right)
    {
        if (left >= right)
            return;
        var row = y - Part.Top;
        if (row < 0 || row >= Part.Height)
            IsWhole = true;
        else
            (_lefts[row], _rights[row]) = (Math.Min(_lefts[row], left), Math.Max(_rights[row], right));
        var written = new SKRectI(left, y, right, y + 1);
        Bounds = Bounds.IsEmpty ? written : SKRectI.Union(Bounds, written);
    }

    /// <summary>The stretch written in a row, empty where none was.</summary>
    public (int Left, int Right) Row(int y) => (_lefts[y - Part.Top], _rights[y - Part.Top]);
}
