namespace Tarvello;

/// <summary>A figure with the picture of its currency before it.</summary>
public sealed class Amount : Row
{
    private const float IconPerTextSize = 1.25f;

    private readonly Image _icon;
    private readonly Label _figure;

    public Amount(TextStyle style)
        : base(Theme.SmallGap * 0.75f)
    {
        _icon = Add(new Image().Sized(style.Size * IconPerTextSize));
        _figure = Add(new Label("", style));
    }

    /// <param name="count">Cash is in cents.</param>
    public Amount Show(CurrencyType type, int count) => Show(type, type.Format(count));

    public Amount Show(CurrencyType type, string figure)
    {
        (_icon.Sprite, _figure.Text) = (type.Icon, figure);
        return this;
    }
}
