namespace Tarvello;

/// <summary>A figure with the picture of its currency before it.</summary>
public sealed class Amount : Row
{
    private const float IconPerTextSize = 1.25f;

    private readonly Image _icon;
    private readonly Text _figure;

    public Amount(TextStyle style)
        : base(Theme.SmallGap * 0.75f)
    {
        _icon = Add(new Image().Sized(style.Size * IconPerTextSize));
        _figure = Add(new Text(Phrase.Fixed(""), style));
    }

    /// <summary>Writes the count as the language of the moment does, and again after each change of language.</summary>
    /// <param name="count">Cash is in cents.</param>
    public Amount Show(CurrencyType type, int count) => Show(type, Phrase.From(() => type.Format(count)));

    public Amount Show(CurrencyType type, string figure) => Show(type, Phrase.Fixed(figure));

    private Amount Show(CurrencyType type, Phrase figure)
    {
        (_icon.Sprite, _figure.Phrase) = (type.Icon, figure);
        return this;
    }
}
