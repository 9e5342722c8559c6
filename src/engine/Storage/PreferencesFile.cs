using System.Collections.Immutable;
using System.Text.Json;

namespace Tarvello.Engine;

/// <summary>
/// The preferences on disk: the file, the good one before it, and the lock against a second instance.
/// </summary>
internal sealed class PreferencesFile(string folder) : IDisposable
{
    public const string Name = "preferences.json";
    public const string BackupName = Name + ".bak";

    /// <summary>Many times what years of play store, and still little enough to hold twice.</summary>
    private const int LargestBytes = 256 << 20;

    private const int MostDamagedCopies = 10;

    private readonly string _path = Path.Combine(folder, Name);
    private FileStream? _lock;

    // The file before, as the start found it. It is read only where damage calls for it; the first save, which puts
    // the start's file in its place, keeps it open until then.
    private readonly Lock _before = new();
    private StoredValues? _started;
    private bool _replaced;
    private FileStream? _kept;
    private ImmutableDictionary<string, object>? _earlier;

    private string BackupPath => Path.Combine(folder, BackupName);

    /// <summary>
    /// Where the file that the start could not read is kept, when nothing sound stood in for it: the player's progress
    /// is lost, and this is what is left of it. Null otherwise.
    /// </summary>
    public string? LostFile { get; private set; }

    /// <exception cref="StartUpException">Another instance uses the folder, or the file may not be read.</exception>
    public StoredValues Load(Action<string> warn)
    {
        try
        {
            TakeLock();
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw new StartUpException($"Tarvello is already running on the data folder {folder}.", exception)
            {
                Tag = "already_running",
                Arguments = [folder],
            };
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            warn($"The data folder {folder} cannot be written: {exception.Message}");
        }

        // Nothing can replace a folder, so every save will fail, and the player is told so.
        if (Directory.Exists(_path))
            warn($"The preferences file {_path} is a folder, so progress cannot be saved.");
        if (Read(_path, warn, out var damaged) is { } stored)
            return _started = stored;
        var before = Read(BackupPath, warn, out var damagedBefore);
        if (before is null)
            LostFile = damaged ?? damagedBefore;
        return before ?? StoredValues.Empty;
    }

    /// <summary>
    /// Keeps the file as it now is under the next name for damage, owner-only, so that what it holds outlives the
    /// saves that follow. Null where it cannot be read or written.
    /// </summary>
    public string? KeepCopy()
    {
        try
        {
            if (!RegularFile.IsRegular(_path) || new FileInfo(_path).Length > LargestBytes)
                return null;
            var bytes = File.ReadAllBytes(_path);
            var copy = AsideName(_path);
            try
            {
                using var stream = PrivateFile.CreateAfresh(copy);
                stream.Write(bytes);
            }
            catch (Exception exception) when (IsDiskFault(exception))
            {
                // A part of the file would pass for all of it.
                if (File.Exists(copy))
                    File.Delete(copy);
                return null;
            }

            return copy;
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            return null;
        }
    }

    /// <summary>
    /// The values of the file before, as the start found it, that differ from the ones the start read: damage may have
    /// struck since. The first call reads it.
    /// </summary>
    public ImmutableDictionary<string, object> Earlier()
    {
        lock (_before)
            return _earlier ??= Differing(ReadBefore());
    }

    /// <summary>Replaces the file in one step, so that a kill at any moment leaves a whole one.</summary>
    public void Save(ImmutableDictionary<string, object> values)
    {
        if (Directory.Exists(_path))
            throw new IOException($"{_path} is a folder, not a file.");
        TakeLock();
        var draft = _path + ".tmp";
        PrivateFile.WriteAfresh(draft, stream => PreferencesJson.Write(stream, values));

        if (File.Exists(_path))
        {
            KeepBefore();
            File.Replace(draft, _path, BackupPath);
        }
        else
            File.Move(draft, _path);
    }

    public void Dispose()
    {
        _lock?.Dispose();
        lock (_before)
            _kept?.Dispose();
    }

    private void KeepBefore()
    {
        lock (_before)
        {
            if (_replaced)
                return;
            _replaced = true;
            if (_earlier is not null || _started is null || !File.Exists(BackupPath) || !RegularFile.IsRegular(BackupPath))
                return;

            // A file held open there cannot be replaced, so it is read now.
            if (OperatingSystem.IsWindows())
            {
                _earlier = Differing(ReadBefore());
                return;
            }

            try
            {
                _kept = new FileStream(BackupPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (Exception exception) when (IsDiskFault(exception))
            {
                // The file before serves only to mend damage, which then reads as its default.
            }
        }
    }

    private string? ReadBefore()
    {
        try
        {
            if (_kept is { } kept)
            {
                using (kept)
                    return RegularFile.ReadText(kept, LargestBytes);
            }

            return _replaced || _started is null || !File.Exists(BackupPath)
                ? null
                : RegularFile.ReadText(BackupPath, LargestBytes);
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            return null;
        }
        finally
        {
            _kept = null;
        }
    }

    /// <summary>The values of the file before, where they differ from the ones read at the start.</summary>
    private ImmutableDictionary<string, object> Differing(string? before)
    {
        if (before is null || _started is not { } stored)
            return [];
        try
        {
            return PreferencesJson.Read(before).Values
                .Where(pair => !pair.Value.Equals(stored.Values.GetValueOrDefault(pair.Key)))
                .Where(pair => stored.Values.ContainsKey(pair.Key) || stored.Unreadable.Contains(pair.Key))
                .ToImmutableDictionary();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return [];
        }
    }

    /// <param name="damaged">Where the file is now, if it could not be read.</param>
    private static StoredValues? Read(string path, Action<string> warn, out string? damaged)
    {
        damaged = null;
        if (!File.Exists(path))
            return null;
        try
        {
            return PreferencesJson.Read(RegularFile.ReadText(path, LargestBytes));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            warn($"{path} is damaged and {SetAside(path, out damaged)}.");
            return null;
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            // The file may be sound, and playing on would replace it with an empty one.
            throw new StartUpException($"The preferences {path} cannot be read: {exception.Message}", exception);
        }
    }

    private static string SetAside(string path, out string kept)
    {
        var aside = AsideName(path);
        try
        {
            File.Move(path, aside, overwrite: true);
            kept = aside;
            return $"was set aside as {Path.GetFileName(aside)}";
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            kept = path;
            return $"could not be set aside ({exception.Message})";
        }
    }

    /// <summary>
    /// The first free name for damage; once all are taken, the last, which the latest damage takes over. A file that
    /// is damaged again at every start so keeps the first copies, the likeliest to hold the player's progress, and
    /// fills the folder no further.
    /// </summary>
    private static string AsideName(string path) =>
        Enumerable.Range(1, MostDamagedCopies).Select(n => $"{path}.damaged-{n}").FirstOrDefault(p => !Path.Exists(p))
        ?? $"{path}.damaged-{MostDamagedCopies}";

    private static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static bool IsSharingViolation(IOException exception)
    {
        const int Windows = unchecked((int)0x80070020), Linux = 11, Bsd = 35;
        return exception.HResult == (OperatingSystem.IsWindows() ? Windows : OperatingSystem.IsLinux() ? Linux : Bsd);
    }

    // The system drops the lock with the process, so a crash leaves nothing to clean up.
    private void TakeLock()
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, PrivateFile.OwnerOnly | UnixFileMode.UserExecute);
        _lock ??= PrivateFile.Open(Path.Combine(folder, "preferences.lock"), FileMode.OpenOrCreate);
    }
}
