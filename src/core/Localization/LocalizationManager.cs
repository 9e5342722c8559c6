using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Tarvello;

/// <summary>Reads the chosen language's file, as soon as anything asks for a text.</summary>
public sealed class LocalizationManager : MonoSingleton<LocalizationManager>
{
    private const string English = LocalizationModel.EnglishLanguageCode;
    private const string ShippedEnglishName = "strings-en.xml";

    // By the file's time too, so that a file replaced while the process runs is read again.
    private static readonly ConcurrentDictionary<(string, DateTime), IReadOnlyDictionary<string, string>> Files = new();

    /// <summary>The English file as it was built into the program, beyond the reach of the content folder.</summary>
    private static readonly Lazy<IReadOnlyDictionary<string, string>> ShippedEnglish = new(static () =>
    {
        using var stream = typeof(LocalizationManager).Assembly.GetManifestResourceStream(ShippedEnglishName)
            ?? throw new InvalidOperationException($"The program lacks its {ShippedEnglishName}.");
        return LocalizationModel.ReadTexts(XElement.Load(stream));
    });

    public LocalizationModel Model { get; private set; } = null!;

    public bool IsAsianCharactor => Model.CurrentLanguageCode is "zh" or "jp";

    private static LocalizationConfig Config => LocalizationConfig.Instance;

    /// <summary>Stores and announces the code even when it has no file and English stands in.</summary>
    public void SetLanguage(string code) => Model.SetLanguage(code, ReadFile(code), Config.GetLanguage(code));

    public string GetTextByTag(string tag, params ReadOnlySpan<object?> args) => Model.GetTextByTag(tag, args);

    protected override void HandleAwake()
    {
        Model = new LocalizationModel();
        Model.CurrentLanguage = Config.GetLanguage(Model.CurrentLanguageCode);
        var root = ReadFile(Model.CurrentLanguageCode);
        if (Model.IsReadSuccess)
            Model.LoadTexts(root);
        else
            Model.SetLanguage(English, root, Config.GetLanguage(English));
    }

    /// <summary>Whether a language, or a region's variant of one ("po-pt"), is offered and has texts.</summary>
    public static bool HasFile(string code) => Config.GetLanguage(code) is not null && Ships(code);

    /// <summary>Whether the content has a file of texts for the code, offered or not.</summary>
    public static bool Ships(string code) => IsFileName(code) && Content.Exists(PathOf(code));

    /// <summary>Reads English, which stands in for every other language, before anything is shown.</summary>
    /// <exception cref="ContentException">Its file is missing or broken.</exception>
    public static void CheckEnglish() => Read(PathOf(English));

    /// <summary>
    /// A text of a language, or of English where that has no file, read without an app, as when the app cannot start.
    /// Null where the file cannot be read, or lacks the tag or a text whose arguments can be filled in.
    /// </summary>
    public static string? TextWithoutApp(string code, string tag, params object[] args)
    {
        code = Ships(code) ? code : English;
        try
        {
            var texts = Read(PathOf(code));
            return texts.TryGetValue(tag, out var text)
                ? string.Format(LanguageFormat.From(code, texts.GetValueOrDefault), text, args)
                : null;
        }
        catch (Exception exception) when (exception is ContentException or FormatException)
        {
            return null;
        }
    }

    private static string PathOf(string code) => $"languages/strings-{code}.xml";

    // The code comes from the stored preferences, so it must not be able to name another folder.
    private static bool IsFileName(string code) => code.Split('-') is { Length: <= 2 } parts
        && parts.All(static part => part.Length > 0 && part.All(char.IsAsciiLetter));

    /// <summary>
    /// The texts of a file, read once for each time it was written. English is completed from the texts it shipped
    /// with, so that a player who reads it never meets a tag without a text.
    /// </summary>
    private static IReadOnlyDictionary<string, string> Read(string path) => Files.GetOrAdd(
        (path, File.GetLastWriteTimeUtc(Path.Combine(Content.Folder, path))), static key => ReadTexts(key.Item1));

    private static IReadOnlyDictionary<string, string> ReadTexts(string path)
    {
        var texts = Content.Load(
            path, static file => LocalizationModel.ReadTexts(XElement.Parse(File.ReadAllText(file))));
        return path == PathOf(English) ? Completed(path, texts, ShippedEnglish.Value, "the shipped English") : texts;
    }

    /// <summary>A language's texts, with another's standing in for each that its file lacks.</summary>
    private static IReadOnlyDictionary<string, string> Completed(
        string path, IReadOnlyDictionary<string, string> texts, IReadOnlyDictionary<string, string> standIn, string name)
    {
        var lacking = standIn.Keys.Count(tag => !texts.ContainsKey(tag));
        if (lacking == 0)
            return texts;
        Log.Warning($"The resource {path} lacks {lacking:N0} of the {standIn.Count:N0} texts; {name} stands in for them.");
        var merged = new Dictionary<string, string>(standIn);
        foreach (var (tag, text) in texts)
            merged[tag] = text;
        return merged;
    }

    private IReadOnlyDictionary<string, string> ReadFile(string code)
    {
        code = code.ToLowerInvariant();

        var found = Model.IsReadSuccess = Ships(code);
        LDebug.Log("Localization", $"Load data file {code} {(found ? "success" : "failed")} ");
        if (!found)
            return Read(PathOf(English));
        try
        {
            var texts = Read(PathOf(code));
            return code == English ? texts : Completed(PathOf(code), texts, Read(PathOf(English)), "English");
        }
        catch (ContentException exception)
        {
            Log.Error($"{exception.Message}; English stands in for it.");
            Model.IsReadSuccess = false;
            return Read(PathOf(English));
        }
    }
}
