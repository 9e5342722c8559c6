using System.Collections.Immutable;

namespace Tarvello.Engine;

/// <summary>
/// The player's stored integers, floats and texts. It belongs to the frame thread. An absent key and a value of another
/// kind both read as the default, except that a whole number too large for the size asked for reads as the nearest
/// one that fits, and is told.
/// </summary>
public sealed class Preferences : IDisposable
{
    private readonly PreferencesFile _file;
    private readonly PreferencesWriter _writer;
    private readonly Action<string> _warn;
    private readonly HashSet<string> _told = [];

    // Immutable, so handing a whole frame's changes to the writer's thread costs one reference.
    private ImmutableDictionary<string, object> _values;
    private ImmutableDictionary<string, object> _committed;

    private Preferences(PreferencesFile file, ImmutableDictionary<string, object> values, Action<string> warn)
    {
        _file = file;
        _writer = new PreferencesWriter(file, warn);
        _warn = warn;
        _values = _committed = values;
    }

    public IEnumerable<string> Keys => _values.Keys.Order(StringComparer.Ordinal);

    /// <param name="warn">Told of damage and of failed writes, from any thread.</param>
    /// <exception cref="StartUpException">Another instance uses the folder, or the file may not be read.</exception>
    public static Preferences Open(string dataFolder, Action<string> warn)
    {
        var file = new PreferencesFile(dataFolder);
        try
        {
            return new Preferences(file, file.Load(warn), warn);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.GetValueOrDefault(key) is int whole ? whole : (int)Nearest(key, int.MinValue, int.MaxValue, defaultValue);

    /// <summary>Reads a whole number of 64 bits, also one stored as a 32-bit integer.</summary>
    public long GetLong(string key, long defaultValue = 0) =>
        _values.GetValueOrDefault(key) is int whole ? whole : Nearest(key, long.MinValue, long.MaxValue, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => _values = _values.SetItem(key, value);

    /// <summary>Stores what fits in 32 bits as an integer, so that <see cref="GetInt"/> reads it too.</summary>
    public void SetLong(string key, long value) =>
        _values = value is >= int.MinValue and <= int.MaxValue
            ? _values.SetItem(key, (int)value)
            : _values.SetItem(key, value);

    /// <summary>JSON has no form for infinities and NaN, so they leave the key absent.</summary>
    public void SetFloat(string key, float value) =>
        _values = float.IsFinite(value) ? _values.SetItem(key, value) : _values.Remove(key);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values = _values.SetItem(key, value);
    }

    /// <summary>The last write failed, and nothing since has reached the disk.</summary>
    public bool CannotSave => _writer.IsFailing;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values = _values.Remove(key);

    public void DeleteAll() => _values = _values.Clear();

    /// <summary>Ends a frame: its changes will reach the disk together, shortly, from another thread.</summary>
    public void Commit()
    {
        if (!ReferenceEquals(_values, _committed))
            _writer.Submit(_committed = _values);
    }

    /// <summary>Writes every change before it returns.</summary>
    public void Flush()
    {
        Commit();
        _writer.Flush();
    }

    public void Dispose()
    {
        Flush();
        _writer.Dispose();
        _file.Dispose();
    }

    /// <summary>JSON knows one kind of number, so a float that holds a whole number is read as one too.</summary>
    private long Nearest(string key, long smallest, long largest, long defaultValue)
    {
        var stored = _values.GetValueOrDefault(key) switch
        {
            long large => (decimal)large,
            float real when real == MathF.Round(real) => (decimal)Math.Clamp((double)real, -1e20, 1e20),
            _ => (decimal?)null,
        };
        if (stored is not { } number)
            return defaultValue;
        var nearest = (long)Math.Clamp(number, smallest, largest);
        if (nearest != number && _told.Add(key))
            _warn($"The stored number {key} is out of range and is read as {nearest}.");
        return nearest;
    }

    private T Get<T>(string key, T defaultValue) => _values.GetValueOrDefault(key) is T value ? value : defaultValue;
}
