namespace Tarvello;

/// <summary>
/// A label that follows the language. A figure written alike in every language needs only a <see cref="Label"/>.
/// </summary>
public class Text(Phrase phrase, TextStyle style) : Label("", style)
{
    public Phrase Phrase
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Translate();
        }
    } = phrase;

    /// <summary>A centred text that wraps.</summary>
    public static Text Paragraph(Phrase phrase, TextStyle? style = null) =>
        new(phrase, style ?? Theme.Body) { Wrap = true };

    protected override void OnCreated() => Attach(new LanguageWatcher(Translate));

    private void Translate() => Text = Phrase.ToString();
}
