/*
 * Mounts a tmpfs on a temporary folder, which a test can run out of space with Fill, free again
 * with Empty and unmount through Dispose.
 */
using System.Diagnostics;

namespace Tarvello.Tests;

/// <summary>A file system of 256 KB of its own, where the machine lets a test mount one.</summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    private string Filler => Path.Combine(Folder, "filler");

    public static SmallDisk? Mount()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return null;
        var folder = Directory.CreateTempSubdirectory("tarvello-disk-").FullName;
        using var mount = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=256k", "tmpfs", folder])
        {
            RedirectStandardError = true,
        })!;
        mount.WaitForExit();
        if (mount.ExitCode == 0)
            return new SmallDisk(folder);
        Directory.Delete(folder);
        return null;
    }

    /// <summary>Writes until the disk takes no more.</summary>
    public void Fill()
    {
        // Without a buffer each write reaches the file system at once, so a full disk throws
        // inside the try, not when the stream is disposed.
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            // Only an exception ends this loop, after at most 64 blocks (256 KB / 4096 bytes).
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    public void Empty() => File.Delete(Filler);

    public void Dispose()
    {
        // Unmounting comes first, because a folder cannot be removed while it is a mount point.
        Process.Start("umount", [Folder]).WaitForExit();
        Directory.Delete(Folder, recursive: true);
    }
}
