using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// A text broken into lines of a width as a wrapping <see cref="Label"/> breaks it, words longer than a line too, and
/// drawn straight onto a canvas, left-aligned and at its own size: for what is shown where no scene runs.
/// </summary>
public sealed class Paragraph
{
    private readonly TextLayout _layout;
    private readonly List<TextLayout.Line> _lines;

    /// <param name="width">In the same units as the style's size.</param>
    public Paragraph(string text, TextStyle style, float width)
    {
        Style = style;
        _layout = new TextLayout(text, style.Font, spans: false);
        _lines = _layout.Break(width / style.Size, splitWords: true);
        Size = new Vector2(_lines.Max(static line => line.Width), _lines.Count * Label.LineHeight) * style.Size;
    }

    public TextStyle Style { get; }

    /// <summary>The width of the widest line and the height of them all.</summary>
    public Vector2 Size { get; }

    /// <summary>The text of each line as it is drawn.</summary>
    public IEnumerable<string> Lines => _lines.Select(_layout.TextOf);

    /// <param name="corner">Where the top left of the first line goes.</param>
    public void Draw(SKCanvas canvas, Vector2 corner)
    {
        List<Label.GlyphRun> runs = [];
        var (size, top) = (Style.Size, corner.Y);
        foreach (var line in _lines)
        {
            var place = SKRect.Create(corner.X, top, line.Width * size, Label.LineHeight * size);
            Label.AddRuns(_layout, runs, line, place, size);
            top += Label.LineHeight * size;
        }

        using var paint = new SKPaint { Color = Style.Color, IsAntialias = true };
        foreach (var run in runs)
        {
            canvas.DrawText(run.Blob, 0, 0, paint);
            run.Blob.Dispose();
        }
    }
}
