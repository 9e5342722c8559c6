using System.Runtime.InteropServices;
using System.Text;

namespace Tarvello.Engine;

/// <summary>
/// Reads a file that someone else may have put in place. Anything but a regular file is refused before it is opened,
/// since opening a pipe waits for a writer and a device may never end.
/// </summary>
public static class RegularFile
{
    private const int StatusSize = 256;
    private const int ModeOffset = 4;
    private const int TypeBits = 0xF000;
    private const int Regular = 0x8000;

    /// <exception cref="IOException">The path is no regular file, or larger than the limit.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static string ReadText(string path, int largestBytes)
    {
        if (!IsRegular(path))
            throw new IOException("it is not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return ReadText(stream, largestBytes);
    }

    /// <summary>Reads a file opened before, from its start.</summary>
    /// <exception cref="IOException">It is larger than the limit.</exception>
    public static string ReadText(FileStream stream, int largestBytes)
    {
        stream.Position = 0;
        if (stream.Length > largestBytes)
            throw new IOException($"it is larger than {largestBytes / 1024} KB");

        // Room for what the file holds and a byte more, which shows whether it has grown since; it grows again only
        // while it keeps growing, so that a small file never costs the largest.
        var bytes = new byte[stream.Length + 1];
        var length = 0;
        while ((length += stream.ReadAtLeast(bytes.AsSpan(length), bytes.Length - length, false)) == bytes.Length)
        {
            if (length > largestBytes)
                throw new IOException($"it is larger than {largestBytes / 1024} KB");
            Array.Resize(ref bytes, (int)Math.Min(2L * bytes.Length, largestBytes + 1L));
        }

        return new UTF8Encoding(false).GetString(bytes, 0, length).TrimStart('\uFEFF');
    }

    /// <summary>Whether the path leads to a regular file. A missing one counts as regular, so that its reader says so.</summary>
    public static bool IsRegular(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return true;
        var status = new byte[StatusSize];
        return Stat(path, status) != 0
            || (MemoryMarshal.Read<int>(status.AsSpan(ModeOffset)) & TypeBits) == Regular;
    }

    // The runtime's own portable form of stat, whose layout does not change with the processor.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
