namespace Tarvello;

/// <summary>Something to say in whichever language is current. A string converts to it as a tag.</summary>
public sealed class Phrase
{
    private readonly Func<string> _words;

    private Phrase(Func<string> words, string? tag = null) => (_words, Tag) = (words, tag);

    public string? Tag { get; }

    public static implicit operator Phrase(string tag) => Of(tag);

    /// <param name="arguments">The values of the text's placeholders; a phrase among them is translated too.</param>
    public static Phrase Of(string tag, params object?[] arguments) =>
        new(() => LocalizationManager.Instance.GetTextByTag(tag, arguments), tag);

    /// <summary>The same in every language: a figure, a name.</summary>
    public static Phrase Fixed(string text) => new(() => text);

    /// <summary>Words that are worked out again after a change of language.</summary>
    public static Phrase From(Func<string> words) => new(words);

    public Phrase Upper() => new(() => _words().ToUpperInvariant(), Tag);

    public override string ToString() => _words();
}
