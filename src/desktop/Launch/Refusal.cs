using System.Text.Json;

namespace Tarvello.Desktop;

/// <summary>A start that was refused, and what its reason says to the player.</summary>
/// <param name="Reason">The one line of standard error, in English.</param>
/// <param name="DataFolder">Whose stored language the player reads.</param>
internal sealed record Refusal(string Reason, string DataFolder, StartUpException? Cause = null)
{
    private const string TitleTag = "start_refused";
    private const string EnglishTitle = "Tarvello cannot start";

    /// <summary>Far more than a language choice needs; a larger file is not read for it.</summary>
    private const int LargestPreferences = 8 << 20;

    /// <summary>
    /// The title and text of the message, in the language that the player chose, or else the desktop's, where its
    /// texts can be read; the reason stays in English where no text says it.
    /// </summary>
    public (string Title, string Text) InPlayersWords()
    {
        var language = StoredLanguage()
            ?? SystemLanguage.Describe(DesktopPlatform.PreferredLanguage(), LocalizationManager.Ships).Code;
        var title = LocalizationManager.TextWithoutApp(language, TitleTag) ?? EnglishTitle;
        var text = Cause is { Tag: { } tag } ? LocalizationManager.TextWithoutApp(language, tag, Cause.Arguments) : null;
        return (title, text ?? Reason);
    }

    private string? StoredLanguage()
    {
        try
        {
            var text = RegularFile.ReadText(Path.Combine(DataFolder, "preferences.json"), LargestPreferences);
            using var stored = JsonDocument.Parse(text);
            return stored.RootElement.TryGetProperty(LocalizationModel.CurrentLangSaveKey, out var code)
                && code.ValueKind == JsonValueKind.String
                    ? code.GetString()!.ToLowerInvariant()
                    : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException)
        {
            return null;
        }
    }
}
