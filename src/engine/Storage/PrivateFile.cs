namespace Tarvello.Engine;

/// <summary>Files that only the player's account may read, in a folder that a stranger may also write to.</summary>
internal static class PrivateFile
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Opens a new file for writing, private to its owner whatever was there before: a leftover file is removed first,
    /// and whatever takes its place in the meantime, a link included, makes the creation fail rather than be followed.
    /// </summary>
    public static FileStream CreateAfresh(string path)
    {
        File.Delete(path);
        return Open(path, FileMode.CreateNew);
    }

    /// <summary>A file that this call creates is private to its owner; one that exists keeps its mode.</summary>
    public static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }
}
