using System.Diagnostics.CodeAnalysis;

namespace Tarvello;

/// <summary>
/// Files in the player's data folder. Names may come from a server, so none can lead out of the folder.
/// </summary>
public static class FileSaver
{
    /// <summary>Roots, drives and steps upwards are dropped from the path.</summary>
    public static string GetFullPath(string path)
    {
        var names = path.Split('/', '\\').Select(Harmless).Where(static name => name.Length > 0);
        return string.Join('/', [Runtime.Current.Platform.DataFolder, .. names]);
    }

    /// <summary>
    /// Makes the file hold exactly these bytes. A disk that refuses is logged and answered with false.
    /// </summary>
    public static bool SaveFile(string path, byte[] bytes)
    {
        var fullPath = GetFullPath(path);
        Log.Info($"SaveFile path:{path},fullPath:{fullPath}");
        return Attempt(path, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            Log.Info($"SaveFile fullPath:{fullPath}");
            File.WriteAllBytes(fullPath, bytes);
        });
    }

    public static bool CheckFileExist(string path) => File.Exists(GetFullPath(path));

    /// <summary>The whole file; null when it is absent or unreadable.</summary>
    public static byte[]? ReadFile(string path)
    {
        byte[]? bytes = null;
        if (CheckFileExist(path))
            Attempt(path, () => bytes = File.ReadAllBytes(GetFullPath(path)));
        return bytes;
    }

    /// <summary>Removes a file, or a folder with all that is in it, if there is one.</summary>
    public static void Delete(string path) => Attempt(path, () =>
    {
        if (Directory.Exists(GetFullPath(path)))
            Directory.Delete(GetFullPath(path), recursive: true);
        else if (CheckFileExist(path))
            File.Delete(GetFullPath(path));
    });

    /// <summary>False for a file that is absent or is no picture.</summary>
    public static bool TryLoadImage(string path, [NotNullWhen(true)] out Sprite? texture)
    {
        texture = ReadFile(path) is { } bytes ? Sprite.Decode(path, bytes) : null;
        return texture is not null;
    }

    // Windows ignores trailing dots and blanks, so ".. " would be a step upwards too.
    private static string Harmless(string name) =>
        string.Concat(name.TrimEnd('.', ' ').Select(static letter => letter is ':' or < ' ' ? '_' : letter));

    private static bool Attempt(string path, Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The file {path} is out of reach: {exception.Message}");
            return false;
        }
    }
}
