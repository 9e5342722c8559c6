namespace Tarvello.Games.Dance;

/// <summary>A card of the dance. It shrinks as it leaves the table, so that the figures can be read.</summary>
internal sealed class DancerCard : Node
{
    public const float DancingWidth = 92;

    private readonly Image _shadow = new(CardArt.Shadow);
    private readonly Image _face;
    private readonly float _tableWidth;

    public DancerCard(Sprite face, Vector2 origin, float tableWidth, DanceRole? role)
    {
        (Origin, Position, _tableWidth, Role) = (origin, origin, tableWidth, role);
        Add(_shadow.Float(Anchor.Center));
        _face = Add(new Image(face).Float(Anchor.Center));
        Shrink(0);
    }

    public Vector2 Origin { get; }

    /// <summary>None in a choreography without paths.</summary>
    public DanceRole? Role { get; }

    public void ShowShadow(bool shown) => _shadow.Alpha = shown ? 1 : 0;

    /// <summary>Scales on the way and is resized at the end, because an unscaled card is cheap to draw.</summary>
    public void Shrink(float progress)
    {
        var width = float.Lerp(_tableWidth, Math.Min(_tableWidth, DancingWidth), progress);
        var drawnWidth = progress < 1 ? _tableWidth : width;
        Scale = new Vector2(width / drawnWidth);
        if (_face.Width == drawnWidth)
            return;
        var size = new Vector2(drawnWidth, drawnWidth * CardArt.Aspect);
        _face.Sized(size);
        _shadow.Sized(size * CardArt.ShadowScale);
    }
}
