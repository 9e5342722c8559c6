using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tarvello;

/// <summary>The way to everything that is stored for the player. An absent key reads as the given default.</summary>
public sealed class Storage
{
    private const int LargestCount = 999_999_999;

    private readonly Preferences _store = Runtime.Current.Preferences;
    private readonly HashSet<string> _mended = [];

    public static Storage Instance => Runtime.State<Storage>();

    public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public void SetString(string key, string value) => _store.SetString(key, value);

    public float GetFloat(string key, float defaultValue = 0) => _store.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    /// <summary>
    /// Reads a balance or a tally. A damaged one is brought to the nearest value from which adding cannot overflow.
    /// </summary>
    public int GetCount(string key, int defaultValue = 0)
    {
        var stored = _store.GetLong(key, defaultValue);
        var count = (int)Math.Clamp(stored, 0, LargestCount);
        if (count != stored && _mended.Add(key))
            Log.Warning($"The stored count {key} was {stored} and is read as {count}.");
        return count;
    }

    public long GetLong(string key, long defaultValue = 0) => _store.GetLong(key, defaultValue);

    public void SetLong(string key, long value) => _store.SetLong(key, value);

    /// <summary>
    /// Reads a stored moment of a timer. One later than now means that the clock went back; it is moved to now and
    /// stored, so that no timer waits longer than its own period.
    /// </summary>
    public long GetPastMoment(string key, long defaultValue = 0)
    {
        var moment = GetLong(key, defaultValue);
        var now = DataFormater.Now;
        if (moment <= now)
            return moment;
        Log.Info($"The stored moment {key} is {moment - now} s ahead of the clock and is moved to now.");
        SetLong(key, now);
        return now;
    }

    public void SetInt(string key, int value) => _store.SetInt(key, value);

    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public bool HasKey(string key) => _store.HasKey(key);

    public void DeleteKey(string key) => _store.DeleteKey(key);

    /// <summary>Reads a JSON record. One that does not parse or is not valid is logged and counts as absent.</summary>
    public T? GetRecord<T>(string key, JsonTypeInfo<T> format, Func<T, bool>? isValid = null)
        where T : class
    {
        var text = GetString(key);
        if (text.Length == 0)
            return null;
        if (Sound(text, format, isValid) is { } record)
            return record;
        if (_store.Restore(key, earlier => Sound(earlier, format, isValid) is not null) is { } restored)
        {
            Log.Warning($"The stored record {key} is damaged and is read from {Preferences.BackupName}.");
            return Sound(restored, format, isValid);
        }

        Log.Warning($"The stored record {key} is damaged and is ignored.");
        return null;
    }

    public void SetRecord<T>(string key, JsonTypeInfo<T> format, T record) =>
        SetString(key, JsonSerializer.Serialize(record, format));

    private static T? Sound<T>(string text, JsonTypeInfo<T> format, Func<T, bool>? isValid)
        where T : class => Parse(text, format) is { } record && isValid?.Invoke(record) != false ? record : null;

    private static T? Parse<T>(string text, JsonTypeInfo<T> format)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(text, format);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
