namespace Tarvello;

/// <summary>Chooses the language of a first launch from the desktop's.</summary>
internal static class SystemLanguage
{
    public static string Detect()
    {
        var (name, code) = Describe(Runtime.Current.Platform.Language);
        LDebug.Log($"Current systemlanguageName : {name},SystemLanguageCode:{code}");
        StaticModule.SystemDefaultLanguage(name);
        return code;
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
