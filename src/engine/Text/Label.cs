using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// A text that is never clipped: it wraps if allowed to, and shrinks to fit the rectangle it is given.
/// </summary>
public class Label(string text, TextStyle style) : Graphic
{
    public const float LineHeight = 1.25f;

    // From the top of a line; it centres capitals and figures.
    private const float Baseline = 0.98f;
    private const float ShrinkStep = 0.94f;
    private const float SmallestFit = 0.2f;
    private const float ShadowDrop = 0.06f;

    private (string Text, Font Font, bool Spans) _laidOut;
    private TextLayout? _layout;
    private (TextLayout, Vector2, float, bool, bool, Align, bool, int) _typesetFor;
    private (TextLayout, Vector2, float, bool, bool) _fitFor;
    private float _fit;
    private Typeset? _typeset;

    public string Text { get; set => SetLayout(ref field, value); } = text;

    public TextStyle Style { get; set => SetLayout(ref field, value); } = style;

    public Color Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value };
    }

    public Align TextAlign { get; set => SetLook(ref field, value); } = Align.Center;

    public bool Wrap { get; set => SetLayout(ref field, value); }

    /// <summary>When wrapping, breaks a word that is wider than a line instead of shrinking the text.</summary>
    public bool SplitWords { get; set => SetLayout(ref field, value); }

    /// <summary>Labels that shrink together, so that a row of captions keeps one size.</summary>
    public SizeGroup? SameSize
    {
        get;
        set
        {
            field = value;
            value?.Members.Add(this);
        }
    }

    /// <summary>Whether &lt;color=#rrggbb&gt;…&lt;/color&gt; colours a span.</summary>
    public bool Spans { get; set => SetLayout(ref field, value); } = true;

    /// <summary>Makes the letters' shader from the rectangle of one line.</summary>
    public Func<SKRect, SKShader>? Shade { get; set => SetLook(ref field, value); }

    /// <summary>Gives <see cref="Shade"/> the outline of each letter instead of the line.</summary>
    public bool ShadesEachLetter { get; set => SetLook(ref field, value); }

    /// <summary>How many letters are drawn, for typing a text out. The rest keep their room.</summary>
    public int ShownLetters { get; set => SetLook(ref field, value); } = int.MaxValue;

    /// <summary>The length of the text without its markup.</summary>
    public int LetterCount => Layout.Letters.Count;

    /// <summary>The size at which the text shows, after shrinking.</summary>
    public float ShownSize => Set(Size).Size;

    protected internal override float Overflow => Style.Size * 0.2f;

    private TextLayout Layout
    {
        get
        {
            if (_layout is null || _laidOut != (Text, Style.Font, Spans))
                (_layout, _laidOut) = (new TextLayout(Text, Style.Font, Spans), (Text, Style.Font, Spans));
            return _layout;
        }
    }

    internal float OwnShare => Fit(Size) / Style.Size;

    /// <summary>The text of each line as it is shown, without markup.</summary>
    public IEnumerable<string> ShownLines => Lines((Size - Padding.Total).X, ShownSize).Select(Layout.TextOf);

    /// <summary>The width of the first characters at the size shown.</summary>
    internal float WidthOf(int runes) => Layout.Advance(0, runes) * ShownSize;

    protected internal override void Settle() => Set(ArrangedSize);

    protected internal override void Paint(Painter painter)
    {
        var typeset = Set(ArrangedSize);
        foreach (var run in typeset.Runs)
        {
            if (Style.Shadow.A > 0)
                painter.Canvas.DrawText(run.Blob, 0, typeset.Size * ShadowDrop, painter.Fill(Style.Shadow));
            using var shader = Shade?.Invoke(run.Shaded);
            var paint = painter.Fill(run.Color ?? Style.Color);
            paint.Shader = shader;
            painter.Canvas.DrawText(run.Blob, 0, 0, paint);
        }
    }

    /// <summary>A hidden text's glyphs and their runs: a table left for home keeps a few dozen texts.</summary>
    private protected override void LetGoWhileHidden()
    {
        _typeset?.Runs.ForEach(static run => run.Blob.Dispose());
        (_typeset, _typesetFor, _layout, _fitFor) = (null, default, null, default);
    }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var natural = Extent(Lines(room.X, Style.Size)) * Style.Size;
        return natural with { X = Math.Min(natural.X, room.X) };
    }

    private static Vector2 Extent(List<TextLayout.Line> lines) =>
        new(lines.Max(static line => line.Width), lines.Count * LineHeight);

    private List<TextLayout.Line> Lines(float width, float size) =>
        Layout.Break(Wrap ? width / size : float.PositiveInfinity, SplitWords);

    /// <summary>The size at which the text alone would fit the rectangle.</summary>
    private float Fit(Vector2 outer)
    {
        var key = (Layout, outer, Style.Size, Wrap, SplitWords);
        if (_fitFor == key)
            return _fit;
        var room = outer - Padding.Total;
        var size = Style.Size;
        var lines = Lines(room.X, size);
        while (size > Style.Size * SmallestFit && !Vector2.LessThanOrEqualAll(Extent(lines) * size, room + Vector2.One))
            lines = Lines(room.X, size *= ShrinkStep);
        (_fitFor, _fit) = (key, size);
        return size;
    }

    private Typeset Set(Vector2 outer)
    {
        var size = Fit(outer);
        if (SameSize is { } group)
            size = Math.Min(size, group.Share() * Style.Size);
        var key = (Layout, outer, size, Wrap, SplitWords, TextAlign, ShadesEachLetter, ShownLetters);
        if (_typeset is not null && _typesetFor == key)
            return _typeset;

        var room = outer - Padding.Total;
        var lines = Lines(room.X, size);
        List<GlyphRun> runs = [];
        var top = Padding.Top + (room.Y - Extent(lines).Y * size) / 2;
        foreach (var line in lines)
        {
            var left = Padding.Left + (room.X - line.Width * size) * (Placement.Side(TextAlign) + 1) / 2;
            var shown = line with { End = Math.Min(line.End, ShownLetters) };
            var place = SKRect.Create(left, top, line.Width * size, LineHeight * size);
            AddRuns(Layout, runs, shown, place, size, ShadesEachLetter);
            top += LineHeight * size;
        }

        _typeset?.Runs.ForEach(static run => run.Blob.Dispose());
        _typesetFor = key;
        return _typeset = new Typeset(size, runs);
    }

    /// <summary>Cuts a line into runs of one typeface and colour.</summary>
    /// <param name="eachLetter">Makes each letter a run, shaded by its own outline.</param>
    internal static void AddRuns(
        TextLayout layout, List<GlyphRun> runs, TextLayout.Line line, SKRect place, float size, bool eachLetter = false)
    {
        var (letters, x) = (layout.Letters, place.Left);
        using var builder = new SKTextBlobBuilder();
        for (var i = line.Start; i < line.End;)
        {
            var first = letters[i];
            List<ushort> ids = [];
            List<float> lefts = [];
            var end = eachLetter ? i + 1 : line.End;
            for (; i < end && letters[i].Glyph.Typeface == first.Glyph.Typeface && letters[i].Color == first.Color; i++)
            {
                ids.Add(letters[i].Glyph.Id);
                lefts.Add(x);
                x += letters[i].Glyph.Advance * size;
            }

            using var font = Font.Sized(first.Glyph.Typeface, size);
            var (baseline, shaded) = (place.Top + Baseline * size, place);
            if (eachLetter)
            {
                font.MeasureText([ids[0]], out shaded);
                shaded.Offset(lefts[0], baseline);
            }

            builder.AddHorizontalRun([.. ids], font, [.. lefts], baseline);
            runs.Add(new GlyphRun(builder.Build()!, first.Color, shaded));
        }
    }

    private sealed record Typeset(float Size, List<GlyphRun> Runs);

    internal sealed record GlyphRun(SKTextBlob Blob, Color? Color, SKRect Shaded);
}

/// <summary>Labels that are shown at the share of their size that the tightest of them needs.</summary>
public sealed class SizeGroup
{
    internal List<Label> Members { get; } = [];

    /// <remarks>Asked at every paint of a member, so it walks the list without allocating.</remarks>
    internal float Share()
    {
        var share = float.PositiveInfinity;
        foreach (var label in Members)
        {
            if (label.IsLive && label.Text != "")
                share = Math.Min(share, label.OwnShare);
        }

        return float.IsPositiveInfinity(share) ? 1 : share;
    }
}
