namespace Tarvello;

/// <summary>Chooses the language of a first launch from the desktop's.</summary>
public static class SystemLanguage
{
    public static string Detect()
    {
        var (name, code) = Describe(Runtime.Current.Platform.Language, LocalizationManager.HasFile);
        LDebug.Log($"Current systemlanguageName : {name},SystemLanguageCode:{code}");
        StaticModule.SystemDefaultLanguage(name);
        return code;
    }

    /// <summary>
    /// The language of a desktop locale, "pt" or "pt-PT". A region keeps its own texts where they exist ("po-pt");
    /// elsewhere it gets its language's.
    /// </summary>
    public static (string Name, string Code) Describe(string locale, Func<string, bool> hasFile)
    {
        var parts = locale.Split('-', '_');
        var (name, code) = Describe(parts[0].ToLowerInvariant());
        var regional = parts.Length > 1 ? $"{code}-{parts[1].ToLowerInvariant()}" : null;
        return (name, regional is not null && hasFile(regional) ? regional : code);
    }

    private static (string Name, string Code) Describe(string isoCode) => isoCode switch
    {
        "es" => ("Spanish", "sp"),
        "pt" => ("Portuguese", "po"),
        "fr" => ("French", "fr"),
        "ja" => ("Japanese", "jp"),
        "ru" => ("Russian", "ru"),
        "id" => ("Indonesian", "in"),
        _ => (NameOfOther(isoCode), LocalizationModel.DefaultLanguageCode),
    };

    // The app ships without culture data, so a rarer language is reported by its code.
    private static string NameOfOther(string isoCode) => isoCode switch
    {
        "en" => "English",
        "ar" => "Arabic",
        "de" => "German",
        "it" => "Italian",
        "ko" => "Korean",
        "nl" => "Dutch",
        "pl" => "Polish",
        "tr" => "Turkish",
        "zh" => "Chinese",
        _ => isoCode,
    };
}
