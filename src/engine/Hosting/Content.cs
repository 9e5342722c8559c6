namespace Tarvello.Engine;

/// <summary>The files that ship with the app, found by their path under the content folder.</summary>
public static class Content
{
    private static readonly StringComparison PathCase =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <exception cref="ContentException">The path leads out of the content folder.</exception>
    public static bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>Whether the path, joined to the content folder, stays within it.</summary>
    public static bool IsWithin(string path)
    {
        var folder = Path.GetFullPath(Folder);
        var full = Path.GetFullPath(Path.Combine(folder, path));
        return full.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, PathCase);
    }

    /// <summary>
    /// The names, without extensions, of the files of one kind in a folder; none where the folder is missing, since
    /// each picture that is asked for then tells of itself.
    /// </summary>
    public static IEnumerable<string> NamesIn(string folder, string extension)
    {
        var full = FullPath(folder);
        if (!Directory.Exists(full))
            return [];
        return Directory.EnumerateFiles(full, $"*{extension}").Select(Path.GetFileNameWithoutExtension)!;
    }

    /// <exception cref="ContentException">The file is missing or unreadable.</exception>
    public static string ReadText(string path) => Load(path, File.ReadAllText);

    /// <summary>
    /// Reads a file with a reader of its full path, so that any failure names the resource. The file must be a
    /// regular one no larger than the limit for its kind, so that no reader waits on a pipe or fills the memory.
    /// </summary>
    /// <exception cref="ContentException">The file is missing, too large, or the reader refused it.</exception>
    public static T Load<T>(string path, Func<string, T> read)
    {
        if (!Exists(path))
            throw new ContentException(path, "is missing");
        var full = FullPath(path);
        if (!RegularFile.IsRegular(full))
            throw new ContentException(path, "is not a regular file");
        var largest = LargestBytes(path);
        if (new FileInfo(full).Length > largest)
            throw new ContentException(path, $"is larger than {largest / 1024:N0} KB");
        try
        {
            return read(full);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // The reason is a sentence of its own, and the line may go on after it.
            throw new ContentException(path, $"is broken: {exception.Message.TrimEnd().TrimEnd('.')}", exception);
        }
    }

    /// <summary>
    /// Many times the largest file of each kind that ships, and little enough for its reader to hold at once.
    /// </summary>
    private static long LargestBytes(string path) => Path.GetExtension(path) switch
    {
        ".svg" => 512 << 10,
        ".json" => 256 << 10,
        ".xml" => 1 << 20,
        ".txt" or ".wav" or ".ttf" => 8 << 20,
        _ => 1 << 20,
    };

    private static string FullPath(string path) => IsWithin(path)
        ? Path.Combine(Folder, path)
        : throw new ContentException(path, "lies outside the content folder");
}

/// <param name="path">
/// May hold a name from a stranger's settings, cut short as other such names are: no path of the folder's own is long.
/// </param>
public sealed class ContentException(string path, string problem, Exception? cause = null)
    : Exception($"The resource {Printable.Name(path)} {problem}", cause);
