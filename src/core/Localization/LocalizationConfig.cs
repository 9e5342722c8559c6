namespace Tarvello;

/// <summary>The languages that the app offers.</summary>
public sealed class LocalizationConfig : ScriptableSingleton<LocalizationConfig>
{
    [AtLeast(1)]
    public List<Language> LanguageList { get; set; } = [];

    public Language? GetLanguage(string code) => LanguageList.Find(language => language.LangaugeCode == code);
}

/// <param name="LangaugeText">The language's name for itself.</param>
/// <param name="Font">The resource path of its font; without one, texts keep their own.</param>
public sealed record Language(
    string LanguageName, string LangaugeText, string LangaugeCode, [property: InContent] string? Font = null);
