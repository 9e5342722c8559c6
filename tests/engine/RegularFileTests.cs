/*
 * Checks, on a temporary file made and deleted for each case, that RegularFile.ReadText returns
 * the whole text at modest memory cost and refuses a file past its limit.
 */
namespace Tarvello.Tests.Engine;

public sealed class RegularFileTests : IDisposable
{
    private const int Limit = 64 << 20;

    private readonly string _path = Path.GetTempFileName();

    public void Dispose() => File.Delete(_path);

    /// <summary>What a file holds is read whole, and a file up to the limit costs its own size, not the limit's.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(20_000)]
    public void AFileIsReadWholeForLittleMoreThanItsSize(int length)
    {
        var text = new string('x', length);
        File.WriteAllText(_path, text);

        // Counted after the text is built, so only the read is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = RegularFile.ReadText(_path, Limit);

        Assert.Equal(text, read);
        // For 20,000 characters this allows 145,536 bytes, far below the 64 MiB limit.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024 + 4 * length);
    }

    [Theory]
    [InlineData(10, 10, false)]
    [InlineData(11, 10, true)]
    public void AFileOverTheLimitIsRefused(int length, int limit, bool isRefused)
    {
        File.WriteAllText(_path, new string('x', length));

        var read = Record.Exception(() => RegularFile.ReadText(_path, limit));

        // A limit of 10 bytes shows as 0 in whole KB.
        Assert.Equal(isRefused, read is IOException { Message: "it is larger than 0 KB" });
        // Also catches any other exception at exactly the limit.
        Assert.Equal(isRefused, read is not null);
    }
}
