namespace Tarvello;

/// <summary>A small pill of text that sits on the corner of something else.</summary>
public sealed class Badge : Box
{
    private const float DotSize = 30;

    public Badge(Phrase text, Color fill, Color ink)
        : base(fill, BoxStyle.Pill)
    {
        Padding = Insets.Symmetric(18, 5);
        Label = Add(new Text(text, Theme.Caption with { Font = Theme.Black, Color = ink }));
    }

    public Text Label { get; }

    /// <summary>Red, for news.</summary>
    public static Badge Alert(Phrase text) => new(text, Theme.Red, Theme.White);

    /// <summary>Gold, for a price or a count.</summary>
    public static Badge Price(Phrase text) => new(text, Theme.Gold, Theme.GoldInk);

    /// <summary>The red dot that says something is waiting.</summary>
    public static Box Dot() => new Box(Theme.Red.Lighten(0.15f), BoxStyle.Pill).Sized(DotSize).Named("Dot");
}
