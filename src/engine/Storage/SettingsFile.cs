using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvello.Engine;

/// <summary>The user's settings: each top-level member overrides the shipped configuration of that name.</summary>
public sealed class SettingsFile
{
    private static readonly JsonDocumentOptions HandWritten = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Far more than any hand-written file, and little enough to read at once.</summary>
    private const int LargestBytes = 1 << 20;

    private readonly JsonElement _root;

    private SettingsFile(JsonElement root) => _root = root;

    public static SettingsFile Empty { get; } = Parse("{}");

    public IEnumerable<string> SectionNames => _root.EnumerateObject().Select(member => member.Name);

    /// <exception cref="StartUpException">The file is unreadable or broken.</exception>
    public static SettingsFile Load(string path)
    {
        try
        {
            return Parse(RegularFile.ReadText(path, LargestBytes), $"The settings file {path}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            var reason = Directory.Exists(path) ? "is a folder, not a file."
                : File.Exists(path) ? $"cannot be read: {exception.Message}"
                : "does not exist.";
            throw new StartUpException($"The settings file {path} {reason}", exception);
        }
    }

    /// <exception cref="StartUpException">The text is no JSON object.</exception>
    public static SettingsFile Parse(string json) => Parse(json, "The settings file");

    /// <summary>A copy of a section that the caller may change, or null where there is none.</summary>
    public JsonNode? Section(string name) =>
        _root.TryGetProperty(name, out var section) ? JsonNode.Parse(section.GetRawText(), null, HandWritten) : null;

    private static SettingsFile Parse(string json, string subject)
    {
        try
        {
            var root = JsonElement.Parse(json, HandWritten);
            RepeatedNames.Refuse(json, HandWritten);
            if (root.ValueKind != JsonValueKind.Object)
                throw new StartUpException($"{subject} must hold one JSON object.");
            if (BrokenText(root, "") is { } member)
                throw new StartUpException($"{subject} holds a text that is no valid Unicode at {member}.");
            return new SettingsFile(root);
        }
        catch (JsonException exception)
        {
            // The parser's own message counts lines from zero and may quote a secret.
            var problem = exception.LineNumber is { } line
                ? $"is not valid JSON at line {line + 1}, column {exception.BytePositionInLine + 1}"
                : "names a member twice";
            throw new StartUpException($"{subject} {problem}.", exception);
        }
    }

    /// <summary>The path of the first name or text that holds half of a surrogate pair, if any.</summary>
    private static string? BrokenText(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    var inner = path.Length == 0 ? "" : path + ".";
                    if (!IsText(() => member.Name))
                        return inner + "(a name)";
                    if (BrokenText(member.Value, inner + Printable.Name(member.Name)) is { } broken)
                        return broken;
                }

                return null;
            case JsonValueKind.Array:
                return element.EnumerateArray().Select((item, index) => BrokenText(item, $"{path}[{index}]"))
                    .FirstOrDefault(broken => broken is not null);
            case JsonValueKind.String:
                return IsText(element.GetString) ? null : path;
            default:
                return null;
        }
    }

    private static bool IsText(Func<string?> read)
    {
        try
        {
            read();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
