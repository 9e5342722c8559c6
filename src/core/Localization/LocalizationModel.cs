using System.Xml.Linq;

namespace Tarvello;

/// <summary>The current language and its texts.</summary>
public sealed class LocalizationModel
{
    public const string EnglishLanguageCode = "en";
    public const string DefaultLanguageCode = EnglishLanguageCode;
    public const string CurrentLangSaveKey = "CurrentLangSaveKey";
    public const string UnsetText = "(unset tag)";

    private Dictionary<string, string> _texts = [];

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

    public void SetLanguage(string code, XElement root, Language? language)
    {
        (CurrentLanguageCode, CurrentLanguage) = (code, language);
        Storage.Instance.SetString(CurrentLangSaveKey, code);
        LoadTexts(root);
        OnLanguageChangedEvent?.Invoke(code);
    }

    public string GetTextByTag(string tag, params ReadOnlySpan<object?> args)
    {
        if (!_texts.TryGetValue(tag, out var text))
            return UnsetText;
        return args.IsEmpty ? text : string.Format(Format, text, args);
    }

    internal void LoadTexts(XElement root)
    {
        _texts = root.Elements().ToDictionary(
            static entry => (string)entry.Attribute("name")!,
            static entry => (string)entry.Attribute("text")!);
        Format = LanguageFormat.From(
            IsReadSuccess ? CurrentLanguageCode : EnglishLanguageCode, tag => _texts.GetValueOrDefault(tag));
    }
}
