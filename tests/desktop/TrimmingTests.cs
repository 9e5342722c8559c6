using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

/// <summary>Runs alone, as it counts the process's full collections.</summary>
[Collection(nameof(ProcessEnvironment))]
public sealed class TrimmingTests
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>
    /// A screen that falls still after work is collected once its pages are let go of, but not on a turn where the
    /// player has begun to move again meanwhile: the pause would fall on their move.
    /// </summary>
    [Fact]
    public void AStillScreensCollectionWaitsForTheScreenToBeStillAgain()
    {
        if (!ReadOnlyPages.CanRelease)
            return;
        var trimming = new Trimming();
        var now = TimeSpan.FromMinutes(1);
        trimming.Look(now, isStill: false);
        WaitForTheRelease();

        GC.KeepAlive(new byte[3 << 20]);
        trimming.Look(now += Frame, isStill: true);
        Assert.True(ReadOnlyPages.IsReleasing);
        WaitForTheRelease();

        var collections = GC.CollectionCount(GC.MaxGeneration);
        trimming.Look(now += Frame, isStill: false);
        Assert.Equal(collections, GC.CollectionCount(GC.MaxGeneration));

        for (var turn = 0; turn < 10 && GC.CollectionCount(GC.MaxGeneration) == collections; turn++)
        {
            trimming.Look(now += Frame, isStill: true);
            WaitForTheRelease();
        }

        Assert.NotEqual(collections, GC.CollectionCount(GC.MaxGeneration));
    }

    private static void WaitForTheRelease() =>
        Assert.True(SpinWait.SpinUntil(() => !ReadOnlyPages.IsReleasing, TimeSpan.FromSeconds(30)));
}
