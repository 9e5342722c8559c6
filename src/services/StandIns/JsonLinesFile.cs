using System.Buffers;
using System.Text.Json;

namespace Tarvello.StandIns;

/// <summary>
/// A journal of one JSON object a line. A full file replaces the one before it, so the two never hold more than twice
/// the cap. A journal that cannot be written says so once and then drops its lines.
/// </summary>
internal sealed class JsonLinesFile(string path, long maxBytes = 256 * 1024)
{
    private bool _isBroken;

    public static JsonLinesFile Analytics(string name) => new(AnalyticsPath(name));

    public static string AnalyticsPath(string name) =>
        Path.Combine(Runtime.Current.Platform.DataFolder, "analytics", $"{name}.jsonl");

    /// <summary>
    /// Appends an entry. Whole numbers among its values stay numbers; the others are written as text.
    /// </summary>
    public void Append(string kind, string name, params IEnumerable<KeyValuePair<string, object>> values)
    {
        if (_isBroken)
            return;
        var line = Format(kind, name, values);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                file.Directory!.Create();
            else if (file.Length + line.Length > maxBytes)
                File.Move(path, Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
            File.AppendAllBytes(path, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _isBroken = true;
            Log.Warning($"Analytics are not recorded: {exception.Message}");
        }
    }

    private static ReadOnlySpan<byte> Format(string kind, string name, IEnumerable<KeyValuePair<string, object>> values)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Runtime.Current.Platform.Time.GetUtcNow());
            json.WriteString(kind, name);
            foreach (var (key, value) in values)
            {
                if (value is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, value.ToString());
            }

            json.WriteEndObject();
        }

        line.Write("\n"u8);
        return line.WrittenSpan;
    }
}
