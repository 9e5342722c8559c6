using System.Text.Json;

namespace Tarvello.Desktop;

/// <summary>A start that was refused, and what its reason says to the player.</summary>
/// <param name="Reason">The one line of standard error, in English.</param>
/// <param name="DataFolder">Whose stored language the player reads.</param>
internal sealed record Refusal(string Reason, string DataFolder, StartUpException? Cause = null)
{
    private const string TitleTag = "start_refused";
    private const string EnglishTitle = "Tarvello cannot start";
    private const string ButtonTag = "ok";
    private const string EnglishButton = "OK";

    /// <summary>Far more than a language choice needs; a larger file is not read for it.</summary>
    private const int LargestPreferences = 8 << 20;

    /// <summary>
    /// The message in the language that the player chose, or else the desktop's, where its texts can be read; the
    /// reason stays in English where no text says it.
    /// </summary>
    public RefusalWords InPlayersWords() => InWordsOf(StoredLanguage()
        ?? SystemLanguage.Describe(DesktopPlatform.PreferredLanguage(), LocalizationManager.Ships).Code);

    /// <summary>The message for where the player's language cannot be shown.</summary>
    public RefusalWords InEnglish() => InWordsOf(LocalizationModel.EnglishLanguageCode);

    /// <summary>
    /// Every part on one line with what would steer a terminal spelt out, as on standard error: the texts and the
    /// folder may come from a stranger as well as the reason.
    /// </summary>
    private RefusalWords InWordsOf(string language)
    {
        var title = LocalizationManager.TextWithoutApp(language, TitleTag) ?? EnglishTitle;
        var text = Cause is { Tag: { } tag } ? LocalizationManager.TextWithoutApp(language, tag, Cause.Arguments) : null;
        var button = LocalizationManager.TextWithoutApp(language, ButtonTag) ?? EnglishButton;
        return new RefusalWords(Printable.Line(title), Printable.Line(text ?? Reason), Printable.Line(button));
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

/// <summary>What a refusal says to the player, and the word of the button that closes it.</summary>
internal sealed record RefusalWords(string Title, string Text, string Button);
