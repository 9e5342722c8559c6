using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarvello.Engine;

/// <summary>Files that only the player's account may read, in a folder that a stranger may also write to.</summary>
public static partial class PrivateFile
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // The runtime's own portable forms of open and fstat, whose flags and layout do not change with the system.
    private const int ReadWrite = 0x0002, CloseOnExec = 0x0010, Create = 0x0020, NoFollow = 0x0200;
    private const int StatusSize = 256, ModeOffset = 4, TypeBits = 0xF000, Regular = 0x8000;

    // Linux's own status call, the one to give a file's count of names.
    private const int EmptyPath = 0x1000, WantLinks = 0x0004, LinksOffset = 16;

    /// <summary>
    /// Opens a new file for writing, private to its owner whatever was there before: a leftover file is removed first,
    /// and whatever takes its place in the meantime, a link included, makes the creation fail rather than be followed.
    /// </summary>
    internal static FileStream CreateAfresh(string path)
    {
        File.Delete(path);
        return Open(path, FileMode.CreateNew);
    }

    /// <summary>
    /// Writes a new private file as <see cref="CreateAfresh"/> does and returns once the disk holds it, so that a
    /// rename of it over an older one can never leave an empty file after a power cut.
    /// </summary>
    internal static void WriteAfresh(string path, Action<FileStream> write)
    {
        using var stream = CreateAfresh(path);
        write(stream);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>A file that this call creates is private to its owner; one that exists keeps its mode.</summary>
    internal static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }

    /// <summary>
    /// Opens the file to write at its end, creating it private to its owner, and makes one that was there before
    /// private too. Only a regular file of the account's own with no other name is written to: a link, a second name
    /// of another file, a pipe or a folder in its place is refused, never followed or waited on.
    /// </summary>
    /// <exception cref="IOException">Something else is in its place, or it cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">It belongs to another account.</exception>
    /// <returns>A stream that writes each call through to the system, so that closing it has nothing left to fail.</returns>
    public static FileStream OpenToAppend(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

        // Opened to read too: opening a pipe only to write it waits for a reader.
        var handle = OpenNative(path, ReadWrite | Create | NoFollow | CloseOnExec, (int)OwnerOnly);
        if (handle.IsInvalid)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw new IOException(IsLinkRefused(error) ? "it is a link" : Marshal.GetPInvokeErrorMessage(error));
        }

        try
        {
            var status = new byte[StatusSize];
            if (FStat(handle, status) != 0)
                throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            if ((MemoryMarshal.Read<int>(status.AsSpan(ModeOffset)) & TypeBits) != Regular)
                throw new IOException("it is not a regular file");
            if (LinkCount(handle) > 1)
                throw new IOException("it is a second name of another file");
            File.SetUnixFileMode(handle, OwnerOnly);
            var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static bool IsLinkRefused(int error) => error == (OperatingSystem.IsLinux() ? 40 : 62);

    /// <summary>How many names the file has; one where the system cannot say.</summary>
    private static uint LinkCount(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
            return 1;
        var status = new byte[StatusSize];
        try
        {
            return StatusOf((int)handle.DangerousGetHandle(), "", EmptyPath, WantLinks, status) == 0
                ? MemoryMarshal.Read<uint>(status.AsSpan(LinksOffset))
                : 1;
        }
        catch (EntryPointNotFoundException)
        {
            return 1;
        }
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Open", SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle OpenNative(string path, int flags, int mode);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static partial int FStat(SafeFileHandle handle, byte[] status);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatusOf(int directory, string path, int flags, uint mask, byte[] status);
}
