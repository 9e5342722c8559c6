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

    private static int _isReleasing;

    public static bool CanRelease => OperatingSystem.IsLinux() && File.Exists(Maps);

    /// <summary>Lets go of them on another thread, unless that is still going on.</summary>
    public static void ReleaseSoon()
    {
        if (CanRelease && Interlocked.Exchange(ref _isReleasing, 1) == 0)
            _ = Task.Run(() => Log.Guard(Release));
    }

    /// <summary>
    /// Only a private mapping that cannot be written and holds no page of its own can be let go of: its pages are the
    /// file's. Relocated data that was made read-only afterwards holds pages of its own, and keeps them.
    /// </summary>
    internal static void Release()
    {
        try
        {
            var (start, end, isFilePage) = (0L, 0L, false);
            foreach (var line in File.ReadLines(Maps))
            {
                if (Mapping(line) is { } mapping)
                    (start, end, isFilePage) = mapping;
                else if (isFilePage && line.StartsWith("Anonymous:", StringComparison.Ordinal))
                {
                    if (line.AsSpan("Anonymous:".Length).Trim() is "0 kB")
                        _ = Advise((nint)start, (nuint)(end - start), DoNotNeed);
                    isFilePage = false;
                }
            }
        }
        finally
        {
            Volatile.Write(ref _isReleasing, 0);
        }
    }

    /// <summary>A mapping's first line: its addresses, and whether it is a file's and private and unwritable.</summary>
    private static (long Start, long End, bool IsFilePage)? Mapping(string line)
    {
        // "7f00ac442000-7f00ac6c7000 r-xp 00042000 fe:00 6072199    /usr/lib/libexample.so"; a detail starts "Name:".
        var span = line.AsSpan();
        var dash = span.IndexOf('-');
        var space = span.IndexOf(' ');
        if (dash <= 0 || space < dash || span[..space].Contains(':'))
            return null;
        var start = long.Parse(span[..dash], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var end = long.Parse(span[(dash + 1)..space], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var permissions = span[(space + 1)..];
        var isPrivateUnwritable = permissions.Length > 4 && permissions[1] == '-' && permissions[3] == 'p';
        return (start, end, isPrivateUnwritable && span.IndexOf(" /", StringComparison.Ordinal) > 0);
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}
