using SkiaSharp;

namespace Tarvello.Engine;

public enum ImageFit
{
    /// <summary>Whole and in proportion.</summary>
    Contain,

    /// <summary>In proportion and cropped to fill the rectangle.</summary>
    Cover,
    Stretch,
}

public enum FillMethod
{
    LeftToRight,
    BottomToTop,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>Shows a sprite. Given only a width or a height it takes the other from the sprite's proportions.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set => SetLayout(ref field, value); } = sprite;

    /// <summary>
    /// A colour laid over the sprite's shape: an opaque one recolours an icon, a translucent one dims or lights a
    /// picture. Each tint has a raster of its own, so animate <see cref="Node.Alpha"/> rather than this.
    /// </summary>
    public Color? Tint { get; set => SetLook(ref field, value); }

    public ImageFit Fit { get; set => SetLook(ref field, value); }

    /// <summary>The share of the picture that shows.</summary>
    public float FillAmount { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; set => SetLook(ref field, value); }

    protected internal override SKRect SolidPart(SKRect bounds) =>
        Sprite is { IsOpaque: true } && Fit != ImageFit.Contain && FillAmount == 1 ? bounds : SKRect.Empty;

    protected internal override void Paint(Painter painter)
    {
        if (Sprite is null || FillAmount == 0)
            return;
        var place = Place(painter.Bounds, Sprite.NaturalSize);
        if (FillAmount < 1)
            ClipToFill(painter.Canvas, place);
        if (Fit == ImageFit.Cover)
            painter.Draw(Sprite, place, shown: painter.Bounds, Tint);
        else
            painter.Draw(Sprite, place, Tint);
    }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var natural = Sprite?.NaturalSize ?? Vector2.Zero;
        if (natural == Vector2.Zero)
            return base.MeasureContent(room);
        var fitting = Math.Min(1, Math.Min(room.X / natural.X, room.Y / natural.Y));
        return natural * (Width / natural.X ?? Height / natural.Y ?? fitting);
    }

    private SKRect Place(SKRect bounds, Vector2 natural)
    {
        if (Fit == ImageFit.Stretch)
            return bounds;
        var (across, down) = (bounds.Width / natural.X, bounds.Height / natural.Y);
        var size = natural * (Fit == ImageFit.Cover ? Math.Max(across, down) : Math.Min(across, down));
        return SKRect.Create(bounds.MidX - size.X / 2, bounds.MidY - size.Y / 2, size.X, size.Y);
    }

    private void ClipToFill(SKCanvas canvas, SKRect place)
    {
        if (FillMethod == FillMethod.Radial)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(place.MidX, place.MidY);
            builder.ArcTo(SKRect.Inflate(place, place.Width, place.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var sector = builder.Detach();
            canvas.ClipPath(sector, antialias: true);
        }
        else
        {
            canvas.ClipRect(FillMethod == FillMethod.LeftToRight
                ? place with { Right = place.Left + place.Width * FillAmount }
                : place with { Top = place.Bottom - place.Height * FillAmount });
        }
    }
}
