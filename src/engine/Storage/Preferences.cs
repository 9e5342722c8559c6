using System.Collections.Immutable;

namespace Tarvello.Engine;

/// <summary>
/// The player's stored integers, floats and texts. It belongs to the frame thread. An absent key reads as the default.
/// A value that cannot be read as the kind asked for reads as the same key's value in the file before the last save,
/// where that one can, and otherwise as the default; either is told once. A whole number too large for the size
/// asked for reads as the nearest one that fits, and is told.
/// </summary>
public sealed class Preferences : IDisposable
{
    private readonly PreferencesFile _file;
    private readonly PreferencesWriter _writer;
    private readonly Action<string> _warn;
    private readonly HashSet<string> _told = [];
    private bool _keptDamage;

    // Immutable, so handing a whole frame's changes to the writer's thread costs one reference.
    private ImmutableDictionary<string, object> _values;
    private ImmutableDictionary<string, object> _committed;

    // The values the start read, and the stored keys whose values it could not read at all.
    private readonly ImmutableDictionary<string, object> _started;
    private ImmutableHashSet<string> _unreadable;

    private Preferences(PreferencesFile file, StoredValues stored, Action<string> warn)
    {
        _file = file;
        _writer = new PreferencesWriter(file, warn);
        _warn = warn;
        _values = _committed = _started = stored.Values;
        _unreadable = stored.Unreadable;
        (DamagedCopy, IsWholeFileLost) = (file.LostFile, file.LostFile is not null);
    }

    /// <summary>The file before the last save, which mends what damage has struck since.</summary>
    public const string BackupName = PreferencesFile.BackupName;

    public IEnumerable<string> Keys => _values.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// Grows with every change to the values, so that what follows a stored value can tell at a glance whether to read
    /// it again.
    /// </summary>
    public int Version { get; private set; }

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

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key) is int whole
        ? whole
        : (int)Read(key, defaultValue, stored => Nearest(key, stored, int.MinValue, int.MaxValue));

    /// <summary>Reads a whole number of 64 bits, also one stored as a 32-bit integer.</summary>
    public long GetLong(string key, long defaultValue = 0) => _values.GetValueOrDefault(key) is int whole
        ? whole
        : Read(key, defaultValue, stored => Nearest(key, stored, long.MinValue, long.MaxValue));

    /// <summary>JSON knows one kind of number, so a whole one reads as a float too.</summary>
    public float GetFloat(string key, float defaultValue = 0) => Read(key, defaultValue, static stored => stored switch
    {
        float real => real,
        int whole => whole,
        long large => large,
        _ => (float?)null,
    });

    public string GetString(string key, string defaultValue = "") =>
        _values.GetValueOrDefault(key) as string ?? Read(key, defaultValue, static stored => stored as string);

    /// <summary>
    /// For a stored text that its reader finds damaged: the same key's text in the file before the last save, if it
    /// differs and the reader accepts it. That one then takes the damaged one's place.
    /// </summary>
    public string? Restore(string key, Func<string, bool> isSound)
    {
        if (Earlier(key) is not string earlier || !isSound(earlier))
            return null;
        Put(key, earlier);
        return earlier;
    }

    public void SetInt(string key, int value) => Put(key, value);

    /// <summary>Stores what fits in 32 bits as an integer, so that <see cref="GetInt"/> reads it too.</summary>
    public void SetLong(string key, long value)
    {
        if (value is >= int.MinValue and <= int.MaxValue)
            Put(key, (int)value);
        else
            Put(key, value);
    }

    /// <summary>JSON has no form for infinities and NaN, so they leave the key absent.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
            Put(key, value);
        else
            DeleteKey(key);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, value);
    }

    /// <summary>
    /// Where the damaged preferences are kept for the player, once damage has cost stored progress that nothing could
    /// mend: the file that the start set aside, or a copy of the file taken when a damaged value was first lost. Null
    /// while nothing is lost.
    /// </summary>
    public string? DamagedCopy { get; private set; }

    /// <summary>Whether the damage cost the whole file, not some of its values.</summary>
    public bool IsWholeFileLost { get; }

    /// <summary>The last write failed, and nothing since has reached the disk.</summary>
    public bool CannotSave => _writer.IsFailing;

    /// <summary>
    /// Whether a frame's changes wait for their first try at the disk, after which <see cref="CannotSave"/> may change.
    /// </summary>
    public bool IsSaving => _writer.IsUntried;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _values = _values.Remove(key);
        Version++;
        Forget(key);
    }

    /// <summary>
    /// Before a damaged value's default takes its place for good, keeps a copy of the file, which still holds it, for
    /// the player: once in a run, as one copy holds all that the run finds. Answers what the log adds about it.
    /// </summary>
    private string KeepDamaged()
    {
        if (_keptDamage || DamagedCopy is not null)
            return "";
        _keptDamage = true;
        DamagedCopy = _file.KeepCopy();
        return DamagedCopy is { } copy ? $"; the file as it was is kept as {Path.GetFileName(copy)}" : "";
    }

    /// <summary>
    /// Stores a damaged value's default in its place, once a copy holds what it was; where none could be kept, the
    /// damaged value stays in the file, and is read as its default again at the next start.
    /// </summary>
    private void SettleDefault(string key, object defaultValue)
    {
        if (DamagedCopy is not null)
            Put(key, defaultValue);
    }

    public void DeleteAll()
    {
        _values = _values.Clear();
        Version++;
        _unreadable = [];
    }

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

    private void Put(string key, object value)
    {
        _values = _values.SetItem(key, value);
        Version++;
        Forget(key);
    }

    /// <summary>A value written or deleted since the start makes the damage that was found there history.</summary>
    private void Forget(string key)
    {
        if (!_unreadable.IsEmpty)
            _unreadable = _unreadable.Remove(key);
    }

    /// <summary>The key's value in the file before, unless it has been written or deleted since the start.</summary>
    private object? Earlier(string key) =>
        Equals(_values.GetValueOrDefault(key), _started.GetValueOrDefault(key))
            ? _file.Earlier().GetValueOrDefault(key)
            : null;

    /// <summary>The stored value as the kind asked for; else the earlier file's, or the default, and one warning.</summary>
    private T Read<T>(string key, T defaultValue, Func<object, T?> asKind)
        where T : struct
    {
        var stored = _values.GetValueOrDefault(key);
        if (stored is not null && asKind(stored) is { } value)
            return value;
        if (stored is null && !_unreadable.Contains(key))
            return defaultValue;
        if (Earlier(key) is { } earlier && asKind(earlier) is { } restored)
        {
            Put(key, earlier);
            Tell(key, $"is read as {restored} from {BackupName}");
            return restored;
        }

        Tell(key, $"is read as {defaultValue}{KeepDamaged()}");
        SettleDefault(key, defaultValue);
        return defaultValue;
    }

    private string Read(string key, string defaultValue, Func<object, string?> asKind)
    {
        if (!_values.ContainsKey(key) && !_unreadable.Contains(key))
            return defaultValue;
        if (Earlier(key) is { } earlier && asKind(earlier) is { } restored)
        {
            Put(key, earlier);
            Tell(key, $"is read from {BackupName}");
            return restored;
        }

        Tell(key, $"is read as its default{KeepDamaged()}");
        SettleDefault(key, defaultValue);
        return defaultValue;
    }

    private void Tell(string key, string outcome)
    {
        if (_told.Add(key))
            _warn($"The stored value {key} cannot be read and {outcome}.");
    }

    /// <summary>JSON knows one kind of number, so a float that holds a whole number is read as one too.</summary>
    private long? Nearest(string key, object stored, long smallest, long largest)
    {
        var number = stored switch
        {
            int whole => whole,
            long large => (decimal)large,
            float real when real == MathF.Round(real) => (decimal)Math.Clamp((double)real, -1e20, 1e20),
            double wide when wide == Math.Round(wide) => (decimal)Math.Clamp(wide, -1e20, 1e20),
            _ => (decimal?)null,
        };
        if (number is not { } known)
            return null;
        var nearest = (long)Math.Clamp(known, smallest, largest);
        if (nearest != known && _told.Add(key))
            _warn($"The stored number {key} is out of range and is read as {nearest}.");
        return nearest;
    }
}
