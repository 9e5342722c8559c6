using System.Globalization;
using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// Lets go of the pages of the program and its libraries that were read from their files and never written: the
/// code and data that the start-up ran through once stay resident otherwise, as the system maps files in blocks of
/// many pages. They stay in the system's file cache, and a page that is needed again is mapped back from there.
/// </summary>
internal static partial class ReadOnlyPages
{
    private const int DoNotNeed = 4;
    private const string Maps = "/proc/self/smaps";

    /// <summary>The same first lines without the counts of pages, so that nothing read from it is let go of.</summary>
    private const string Lines = "/proc/self/maps";

    /// <summary>Far more than a program maps; those beyond it wait.</summary>
    private const int MostMappings = 1 << 13;

    private static readonly byte[] Buffer = new byte[1 << 16];
    private static int _isReleasing;

    // The mappings that could be let go of, as their first line's hash in order of address: those of the last look,
    // and those of this one.
    private static ulong[] _seen = new ulong[MostMappings];
    private static ulong[] _seeing = new ulong[MostMappings];
    private static int _seenCount;
    private static int _seeingCount;

    /// <summary>A release or a look is going on.</summary>
    public static bool IsReleasing => Volatile.Read(ref _isReleasing) == 1;

    public static bool CanRelease => OperatingSystem.IsLinux() && File.Exists(Maps);

    /// <summary>Lets go of them on another thread; false while a release or a look is still going on.</summary>
    public static bool ReleaseSoon()
    {
        if (!CanRelease)
            return true;
        if (Interlocked.Exchange(ref _isReleasing, 1) == 1)
            return false;
        _ = Task.Run(() => Log.Guard(Release));
        return true;
    }

    /// <summary>
    /// Only a private mapping that cannot be written and holds no page of its own can be let go of: its pages are the
    /// file's. Relocated data that was made read-only afterwards holds pages of its own, and keeps them. A mapping is
    /// let go of only once it has been seen unchanged before: a library being loaded on another thread is first mapped
    /// whole and unwritable, then has its writable parts laid over it and written, and letting go of the whole of what
    /// was seen at first would drop what was written since. The list is read into one buffer, so that letting go
    /// allocates nothing that would count as a screen's work.
    /// </summary>
    internal static void Release() => Read(Maps);

    /// <summary>
    /// Notes the mappings without letting go of any, so that the next release may let go of them. Taken where no other
    /// thread can be loading a library: before the start-up has started any.
    /// </summary>
    public static void Look()
    {
        if (CanRelease && Interlocked.Exchange(ref _isReleasing, 1) == 0)
            Read(Lines);
    }

    private static void Read(string path)
    {
        try
        {
            using var maps = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            var mapping = new Mapping();
            var filled = 0;
            _seeingCount = 0;
            for (int read; (read = maps.Read(Buffer, filled, Buffer.Length - filled)) > 0;)
            {
                filled += read;
                var rest = Buffer.AsSpan(0, filled);
                for (int end; (end = rest.IndexOf((byte)'\n')) >= 0; rest = rest[(end + 1)..])
                    mapping.Read(rest[..end]);
                rest.CopyTo(Buffer);
                filled = rest.Length;
            }

            (_seen, _seeing) = (_seeing, _seen);
            _seenCount = _seeingCount;
        }
        finally
        {
            Volatile.Write(ref _isReleasing, 0);
        }
    }

    /// <summary>The mapping whose lines are being read.</summary>
    private struct Mapping
    {
        private long _start;
        private long _end;
        private bool _isFilePage;
        private bool _wasSeen;
        private int _cursor;

        public void Read(ReadOnlySpan<byte> line)
        {
            // "7f00ac442000-7f00ac6c7000 r-xp 00042000 fe:00 6072199    /usr/lib/libexample.so", then "Name: value"s.
            var dash = line.IndexOf((byte)'-');
            var space = line.IndexOf((byte)' ');
            if (dash > 0 && space > dash && !line[..space].Contains((byte)':'))
            {
                _start = long.Parse(line[..dash], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                _end = long.Parse(line[(dash + 1)..space], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var permissions = line[(space + 1)..];
                var isPrivateUnwritable = permissions.Length > 4 && permissions[1] == '-' && permissions[3] == 'p';
                _isFilePage = isPrivateUnwritable && line.IndexOf(" /"u8) > 0;
                if (_isFilePage)
                    _wasSeen = See(HashOf(line));
            }
            else if (_isFilePage && line.StartsWith("Anonymous:"u8))
            {
                if (_wasSeen && line["Anonymous:".Length..].Trim((byte)' ').SequenceEqual("0 kB"u8))
                    _ = Advise((nint)_start, (nuint)(_end - _start), DoNotNeed);
                _isFilePage = false;
            }
        }

        /// <summary>Notes the mapping for the next look, and says whether the last one saw it too.</summary>
        private bool See(ulong hash)
        {
            if (_seeingCount < MostMappings)
                _seeing[_seeingCount++] = hash;
            for (var index = _cursor; index < _seenCount; index++)
            {
                if (_seen[index] == hash)
                {
                    _cursor = index + 1;
                    return true;
                }
            }

            return false;
        }

        private static ulong HashOf(ReadOnlySpan<byte> line)
        {
            var hash = 14695981039346656037;
            foreach (var character in line)
                hash = (hash ^ character) * 1099511628211;
            return hash;
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}
