using System.Collections.Immutable;

namespace Tarvello.Engine;

/// <summary>
/// The player's stored integers, floats and texts. It belongs to the frame thread. An absent key and a value of another
/// type both read as the default.
/// </summary>
public sealed class Preferences : IDisposable
{
    private readonly PreferencesFile _file;
    private readonly PreferencesWriter _writer;

    // Immutable, so handing a whole frame's changes to the writer's thread costs one reference.
    private ImmutableDictionary<string, object> _values;
    private ImmutableDictionary<string, object> _committed;

    private Preferences(PreferencesFile file, ImmutableDictionary<string, object> values, Action<string> warn)
    {
        _file = file;
        _writer = new PreferencesWriter(file, warn);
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

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => _values = _values.SetItem(key, value);

    /// <summary>JSON has no form for infinities and NaN, so they leave the key absent.</summary>
    public void SetFloat(string key, float value) =>
        _values = float.IsFinite(value) ? _values.SetItem(key, value) : _values.Remove(key);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _values = _values.SetItem(key, value);
    }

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

    private T Get<T>(string key, T defaultValue) => _values.GetValueOrDefault(key) is T value ? value : defaultValue;
}
