namespace Tarvello.Engine;

/// <summary>The files that ship with the app, found by their path under the content folder.</summary>
public static class Content
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>The names, without extensions, of the files of one kind in a folder.</summary>
    public static IEnumerable<string> NamesIn(string folder, string extension) =>
        Directory.EnumerateFiles(FullPath(folder), $"*{extension}").Select(Path.GetFileNameWithoutExtension)!;

    /// <exception cref="ContentException">The file is missing or unreadable.</exception>
    public static string ReadText(string path) => Load(path, File.ReadAllText);

    /// <summary>Reads a file with a reader of its full path, so that any failure names the resource.</summary>
    /// <exception cref="ContentException">The file is missing, or the reader refused it.</exception>
    public static T Load<T>(string path, Func<string, T> read)
    {
        if (!Exists(path))
            throw new ContentException(path, "is missing");
        try
        {
            return read(FullPath(path));
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw new ContentException(path, $"is broken: {exception.Message}", exception);
        }
    }

    private static string FullPath(string path) => Path.Combine(Folder, path);
}

public sealed class ContentException(string path, string problem, Exception? cause = null)
    : Exception($"The resource {path} {problem}", cause);
