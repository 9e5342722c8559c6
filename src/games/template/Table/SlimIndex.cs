using SkiaSharp;

namespace Tarvello.Games;

/// <summary>
/// A smaller rank and suit for a card of which a tight column shows too thin a strip to read. They are cut from the
/// face's own corners, so they suit every set of faces.
/// </summary>
internal sealed class SlimIndex
{
    /// <summary>The strip, in card heights, that holds a face's own rank and suit.</summary>
    public const float FullStrip = 0.2f;

    /// <summary>Strips are rounded down to a multiple of this, so that few sizes are ever drawn.</summary>
    private const float Grade = FullStrip / 20;

    // In the units of the card art.
    private const float CardWidth = 250;
    private const float CardHeight = CardWidth * CardArt.Aspect;
    private const float Edge = 3;
    private const float Indent = 14;

    private static readonly SKRect Band = SKRect.Create(CardWidth, CardHeight * FullStrip);
    private static readonly SKRect Rank = new(8, 6, 98, Band.Bottom + 2);
    private static readonly SKRect Suit = new(163, 6, 242, Band.Bottom + 2);
    private static readonly SKRect Paper = new(115, 8, 135, 28);

    private readonly Sprite _face;

    private SlimIndex(Sprite face, float scale) => (_face, Scale) = (face, scale);

    /// <summary>Its height over that of the face's own index.</summary>
    public float Scale { get; }

    /// <summary>The top <see cref="FullStrip"/> of the card, to be laid over its face.</summary>
    public Sprite Sprite => field ??= Sprite.Painted($"slim index of {_face}", new(Band.Width, Band.Height), Paint);

    /// <summary>The index for a strip of so many card heights; none when the face's own can be read.</summary>
    /// <param name="last">Given back if it will do, which saves drawing it again.</param>
    public static SlimIndex? For(Sprite face, float strip, SlimIndex? last)
    {
        var scale = MathF.Floor(strip / Grade) * Grade / FullStrip;
        if (scale <= 0 || strip > FullStrip - Grade)
            return null;
        return last?._face == face && last.Scale == scale ? last : new SlimIndex(face, scale);
    }

    private void Paint(SKCanvas canvas)
    {
        var (inside, radius) = (new SKRect(Edge, Edge, CardWidth - Edge, CardHeight), CardWidth * CardArt.Roundness);
        using var outline = new SKRoundRect(inside, radius - Edge);
        canvas.ClipRoundRect(outline, antialias: true);
        Copy(canvas, Paper, Band);

        // Marks keep more of their width than of their height, which tells a small club from a small spade.
        var (across, height) = (MathF.Pow(Scale, 0.65f), Band.Height * Scale - Edge);
        Copy(canvas, Rank, SKRect.Create(Indent, Edge, Rank.Width * across, height));
        Copy(canvas, Suit, SKRect.Create(CardWidth - Indent - Suit.Width * across, Edge, Suit.Width * across, height));
    }

    private void Copy(SKCanvas canvas, SKRect from, SKRect to)
    {
        var (x, y) = (to.Width / from.Width, to.Height / from.Height);
        var corner = new SKPoint(to.Left - from.Left * x, to.Top - from.Top * y);
        canvas.Save();
        canvas.ClipRect(to);
        _face.Draw(canvas, SKRect.Create(corner, new SKSize(CardWidth * x, CardHeight * y)));
        canvas.Restore();
    }
}
