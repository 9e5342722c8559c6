using System.Globalization;
using System.Text;

namespace Tarvello.Desktop;

/// <summary>
/// The log in the data folder, for a player to send: the lines of standard error, in a file kept below a size with the
/// one before it beside it. Lines wait until the game holds the folder, so that a second start never writes into the
/// log of the first. A run that logs nothing leaves the files as they were. Whatever the disk or the files do, writing
/// never fails the game: a log that cannot be kept is given up for the run, and standard error says so once.
/// </summary>
internal sealed class LogFile(string folder, int largestBytes = LogFile.LargestBytes, TextWriter? terminal = null)
    : IDisposable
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
            Close();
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
        catch (Exception exception)
        {
            // The game plays on without its log. Logging the failure would only come back here, so standard error
            // alone says it.
            _closed = true;
            Close();
            Tell(Printable.Line($"No log is kept in {PathOf(Name)} for this run: {exception.Message}"));
        }
    }

    private void Close()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Every line went to the disk as it came; there is nothing left to lose.
        }

        _stream = null;
    }

    private void Tell(string warning)
    {
        try
        {
            var error = terminal ?? Console.Error;
            error.WriteLine($"{DateTime.Now:HH:mm:ss.fff} warning: {warning}");
            error.Flush();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // Standard error may go to the same full disk.
        }
    }

    private void Put(string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        if (bytes.Length > largestBytes)
            bytes = Utf8.GetBytes(line[..Math.Min(line.Length, largestBytes / 4 - 1)] + "\n");
        if (_stream!.Length + bytes.Length > largestBytes)
        {
            Close();
            File.Move(PathOf(Name), PathOf(OlderName), overwrite: true);
            _stream = Open();
        }

        _stream.Write(bytes);
    }

    // Unbuffered: each line goes to the system as it comes, and closing has nothing left to write.
    private FileStream Open() => PrivateFile.OpenToAppend(PathOf(Name));
}
