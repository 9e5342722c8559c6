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
    private static readonly int Kilobytes = Pages * PageSize / 1024;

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
        using var file = new MappedFile();
        var (read, written) = (file.Map(Read), file.Map(Read | Write));
        for (var page = 0; page < Pages; page++)
        {
            _ = Marshal.ReadByte(read, page * PageSize);
            Marshal.WriteByte(written, page * PageSize, 0xEE);
        }

        Assert.Equal(0, Protect(written, (nuint)(Pages * PageSize), Read));
        Assert.Equal(Kilobytes, ResidentKilobytes(read));

        ReadOnlyPages.Release();
        Assert.Equal(Kilobytes, ResidentKilobytes(read));

        ReadOnlyPages.Release();
        Assert.Equal(0, ResidentKilobytes(read));
        Assert.Equal(Kilobytes, ResidentKilobytes(written));
        for (var page = 0; page < Pages; page++)
        {
            Assert.Equal((byte)(page * PageSize % 251), Marshal.ReadByte(read, page * PageSize));
            Assert.Equal(0xEE, Marshal.ReadByte(written, page * PageSize));
        }
    }

    /// <summary>A look taken where no library can be half loaded lets go of nothing, and lets the next release let go
    /// at once.</summary>
    [Fact]
    public void AQuietLookLetsTheNextReleaseLetGo()
    {
        if (!ReadOnlyPages.CanRelease)
            return;
        using var file = new MappedFile();
        var read = file.Map(Read);
        for (var page = 0; page < Pages; page++)
            _ = Marshal.ReadByte(read, page * PageSize);

        ReadOnlyPages.Look();
        Assert.Equal(Kilobytes, ResidentKilobytes(read));

        ReadOnlyPages.Release();
        Assert.Equal(0, ResidentKilobytes(read));
    }

    private static int ResidentKilobytes(nint mapping)
    {
        var header = $"{mapping:x}-";
        var lines = File.ReadLines("/proc/self/smaps").SkipWhile(line => !line.StartsWith(header, StringComparison.Ordinal));
        var resident = lines.First(line => line.StartsWith("Rss:", StringComparison.Ordinal));
        return int.Parse(resident["Rss:".Length..^"kB".Length], CultureInfo.InvariantCulture);
    }

    /// <summary>A file of the test's pages, each byte telling its place, and its private mappings.</summary>
    private sealed class MappedFile : IDisposable
    {
        private readonly string _path = Path.GetTempFileName();
        private readonly List<nint> _mappings = [];

        public MappedFile() =>
            File.WriteAllBytes(_path, [.. Enumerable.Range(0, Pages * PageSize).Select(index => (byte)(index % 251))]);

        public nint Map(int protection)
        {
            using var file = File.OpenHandle(_path);
            var mapping = ReadOnlyPagesTests.Map(0, (nuint)(Pages * PageSize), protection, Private, (int)file.DangerousGetHandle(), 0);
            Assert.NotEqual(-1, mapping);
            _mappings.Add(mapping);
            return mapping;
        }

        public void Dispose()
        {
            foreach (var mapping in _mappings)
                _ = Unmap(mapping, (nuint)(Pages * PageSize));
            File.Delete(_path);
        }
    }

    [DllImport("libc", EntryPoint = "mmap")]
    private static extern nint Map(nint start, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "mprotect")]
    private static extern int Protect(nint start, nuint length, int protection);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int Unmap(nint start, nuint length);
}
