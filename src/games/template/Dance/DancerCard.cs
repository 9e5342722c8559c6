using SkiaSharp;

namespace Tarvello.Games.Dance;

/// <summary>A card of the dance. It shrinks as it leaves the table, so that the figures can be read.</summary>
internal sealed class DancerCard : Graphic
{
    public const float DancingWidth = 92;

    private readonly Sprite _face;
    private readonly float _tableWidth;

    public DancerCard(Sprite face, Vector2 origin, float tableWidth, DanceRole? role)
    {
        (_face, Origin, Position, _tableWidth, Role, Floating) = (face, origin, origin, tableWidth, role, true);
        Shrink(0);
    }

    public Vector2 Origin { get; }

    /// <summary>None in a choreography without paths.</summary>
    public DanceRole? Role { get; }

    public bool CastsShadow { get; set => SetLook(ref field, value); } = true;

    /// <summary>Another card lies squarely on it, so its face need not be ready yet.</summary>
    public bool IsBuried { get; set => SetLook(ref field, value); }

    protected override float Overflow => (Width ?? 0) * (CardArt.ShadowScale.X - 1) / 2;

    private float SmallWidth => Math.Min(_tableWidth, DancingWidth);

    /// <summary>Scales on the way and is resized at the end, because an unscaled card is cheap to draw.</summary>
    public void Shrink(float progress)
    {
        var drawnWidth = progress < 1 ? _tableWidth : SmallWidth;
        Scale = new Vector2(progress < 1 ? float.Lerp(1, SmallWidth / _tableWidth, progress) : 1);
        this.Sized(drawnWidth, drawnWidth * CardArt.Aspect);
    }

    protected override SKRect SolidPart(SKRect bounds) => IsBuried ? SKRect.Empty : CardArt.SolidPart(bounds);

    protected override bool CutsCleanly => true;

    protected override void Paint(Painter painter)
    {
        var bounds = painter.Bounds;
        if (CastsShadow)
            painter.DrawShadow(CardArt.Shadow, CardArt.ShadowOf(bounds));
        if (IsBuried)
            painter.Prepare(_face, bounds.Size);
        else
            painter.Draw(_face, bounds);
        painter.Prepare(_face, new SKSize(SmallWidth, SmallWidth * CardArt.Aspect));
    }
}
