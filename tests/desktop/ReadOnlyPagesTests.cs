using System.Globalization;
using System.Runtime.InteropServices;
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class ReadOnlyPagesTests
{
    private const int Pages = 32;
    private const int Read = 1;
    private const int Write = 2;
    private const int Private = 2;

    private static readonly int PageSize = Environment.SystemPageSize;

    /// <summary>
    /// A file mapped twice, as a library is: once only read, once written and then made read-only, as relocated data
    /// is. Only the first one's pages are let go of, and only once a look before has seen it so: a library that another
    /// thread is loading is mapped unwritable at first, and written once its writable parts are laid over it. Both read
    /// as before.
    /// </summary>
    [Fact]
    public void PagesOnlyReadFromAFileAreLetGoOfAndWrittenOnesAreKept()
    {
        if (!ReadOnlyPages.CanRelease)
            return;
        var path = Path.GetTempFileName();
        var length = (nuint)(Pages * PageSize);
        var (read, written) = (nint.Zero, nint.Zero);
        try
        {
            File.WriteAllBytes(path, [.. Enumerable.Range(0, Pages * PageSize).Select(index => (byte)(index % 251))]);
            using (var file = File.OpenHandle(path))
            {
                read = Map(length, Read, file.DangerousGetHandle());
                written = Map(length, Read | Write, file.DangerousGetHandle());
            }

            for (var page = 0; page < Pages; page++)
            {
                _ = Marshal.ReadByte(read, page * PageSize);
                Marshal.WriteByte(written, page * PageSize, 0xEE);
            }

            Assert.Equal(0, Protect(written, length, Read));
            Assert.Equal(Pages * PageSize / 1024, ResidentKilobytes(read));

            ReadOnlyPages.Release();
            Assert.Equal(Pages * PageSize / 1024, ResidentKilobytes(read));

            ReadOnlyPages.Release();
            Assert.Equal(0, ResidentKilobytes(read));
            Assert.Equal(Pages * PageSize / 1024, ResidentKilobytes(written));
            for (var page = 0; page < Pages; page++)
            {
                Assert.Equal((byte)(page * PageSize % 251), Marshal.ReadByte(read, page * PageSize));
                Assert.Equal(0xEE, Marshal.ReadByte(written, page * PageSize));
            }
        }
        finally
        {
            foreach (var mapping in new[] { read, written }.Where(mapping => mapping > 0))
                _ = Unmap(mapping, length);
            File.Delete(path);
        }
    }

    private static nint Map(nuint length, int protection, nint file)
    {
        var mapping = Map(0, length, protection, Private, (int)file, 0);
        Assert.NotEqual(-1, mapping);
        return mapping;
    }

    private static int ResidentKilobytes(nint mapping)
    {
        var header = $"{mapping:x}-";
        var lines = File.ReadLines("/proc/self/smaps").SkipWhile(line => !line.StartsWith(header, StringComparison.Ordinal));
        var resident = lines.First(line => line.StartsWith("Rss:", StringComparison.Ordinal));
        return int.Parse(resident["Rss:".Length..^"kB".Length], CultureInfo.InvariantCulture);
    }

    [DllImport("libc", EntryPoint = "mmap")]
    private static extern nint Map(nint start, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "mprotect")]
    private static extern int Protect(nint start, nuint length, int protection);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int Unmap(nint start, nuint length);
}
