using System.Xml.Linq;

namespace Tarvello;

/// <summary>The current language and its texts.</summary>
public sealed class LocalizationModel
{
    public const string EnglishLanguageCode = "en";
    public const string DefaultLanguageCode = EnglishLanguageCode;
    public const string CurrentLangSaveKey = "CurrentLangSaveKey";
    public const string UnsetText = "(unset tag)";

    private IReadOnlyDictionary<string, string> _texts = new Dictionary<string, string>();

    public event Action<string>? OnLanguageChangedEvent;

    public string CurrentLanguageCode { get; private set; } = Storage.Instance.HasKey(CurrentLangSaveKey)
        ? Storage.Instance.GetString(CurrentLangSaveKey, DefaultLanguageCode)
        : SystemLanguage.Detect();

    public Language? CurrentLanguage { get; internal set; }

    /// <summary>Whether the texts are the current language's own rather than the English stand-in.</summary>
    public bool IsReadSuccess { get; internal set; }

    public bool IsUsingEnglish => CurrentLanguageCode == EnglishLanguageCode;

    /// <summary>How the loaded texts' language writes numbers and counted words.</summary>
    public LanguageFormat Format { get; private set; } = LanguageFormat.English;

    public void SetLanguage(string code, IReadOnlyDictionary<string, string> texts, Language? language)
    {
        (CurrentLanguageCode, CurrentLanguage) = (code, language);
        Storage.Instance.SetString(CurrentLangSaveKey, code);
        LoadTexts(texts);
        OnLanguageChangedEvent?.Invoke(code);
    }

    public string GetTextByTag(string tag, params ReadOnlySpan<object?> args)
    {
        if (!_texts.TryGetValue(tag, out var text))
            return UnsetText;
        return args.IsEmpty ? text : string.Format(Format, text, args);
    }

    internal void LoadTexts(IReadOnlyDictionary<string, string> texts)
    {
        _texts = texts;
        Format = LanguageFormat.From(
            IsReadSuccess ? CurrentLanguageCode : EnglishLanguageCode, tag => _texts.GetValueOrDefault(tag));
    }

    /// <summary>The texts of a language file by their tags.</summary>
    /// <exception cref="InvalidDataException">An entry lacks its tag or text, or a tag comes twice.</exception>
    internal static Dictionary<string, string> ReadTexts(XElement root) => root.Elements().ToDictionary(
        static entry => (string?)entry.Attribute("name") ?? throw new InvalidDataException("An entry has no name."),
        static entry => (string?)entry.Attribute("text") ?? throw new InvalidDataException("An entry has no text."));
}
