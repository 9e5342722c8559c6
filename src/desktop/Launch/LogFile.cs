using System.Globalization;
using System.Text;

namespace Tarvello.Desktop;

/// <summary>
/// The log in the data folder, for a player to send: the lines of standard error, in a file kept below a size with the
/// one before it beside it. Lines wait until the game holds the folder, so that a second start never writes into the
/// log of the first. A run that logs nothing leaves the files as they were.
/// </summary>
internal sealed class LogFile(string folder, int largestBytes = LogFile.LargestBytes) : IDisposable
{
    public const string Name = "log.txt";
    public const string OlderName = "log.old.txt";
    public const int LargestBytes = 1 << 20;

    /// <summary>What the start can log before the folder is held is a few lines; a flood of them is cut.</summary>
    private const int MostWaiting = 100;

    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private readonly Lock _gate = new();
    private List<string>? _waiting = [];
    private FileStream? _stream;
    private bool _closed;

    private string PathOf(string name) => Path.Combine(folder, name);

    public void Write(string line)
    {
        lock (_gate)
        {
            if (_waiting is null)
                Append(line);
            else if (_waiting.Count < MostWaiting)
                _waiting.Add(line);
        }
    }

    /// <summary>The game holds the data folder: what waited is written, and every later line at once.</summary>
    public void Hold()
    {
        lock (_gate)
        {
            var waiting = _waiting ?? [];
            _waiting = null;
            waiting.ForEach(Append);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _stream?.Dispose();
        }
    }

    private void Append(string line)
    {
        if (_closed)
            return;
        try
        {
            if (_stream is null)
            {
                _stream = Open();
                Put($"--- Tarvello {typeof(LogFile).Assembly.GetName().Version?.ToString(3)}, "
                    + $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}");
            }

            Put(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no writes is told to the player in the game; the log has nowhere to go.
            _closed = true;
            _stream?.Dispose();
        }
    }

    private void Put(string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        if (bytes.Length > largestBytes)
            bytes = Utf8.GetBytes(line[..Math.Min(line.Length, largestBytes / 4 - 1)] + "\n");
        if (_stream!.Length + bytes.Length > largestBytes)
        {
            _stream.Dispose();
            File.Move(PathOf(Name), PathOf(OlderName), overwrite: true);
            _stream = Open();
        }

        _stream.Write(bytes);
        _stream.Flush();
    }

    private FileStream Open()
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(PathOf(Name), options);
    }
}
