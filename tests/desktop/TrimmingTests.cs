using SkiaSharp;
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

/// <summary>Runs alone, as it counts the process's full collections.</summary>
[Collection(nameof(ProcessEnvironment))]
public sealed class TrimmingTests
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>
    /// What a moving screen owes is collected once the screen is still, as the pause would fall on the player's move;
    /// only much allocation is collected while it moves, once the interval has passed.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(3 << 20, false, false)]
    [InlineData(9 << 20, false, true)]
    public void AMovingScreenIsCollectedOnlyWhenMuchWasAllocated(int allocated, bool isAsked, bool collectsMoving)
    {
        var trimming = new Trimming();
        var now = TimeSpan.FromMinutes(1);
        trimming.Look(now, isStill: true);
        trimming.Look(now += Frame, isStill: false);
        GC.Collect();

        var collections = GC.CollectionCount(GC.MaxGeneration);
        for (var block = 0; block < allocated >> 10; block++)
            GC.KeepAlive(new byte[1 << 10]);
        if (isAsked)
            trimming.Ask();
        for (var turn = 0; turn < 200; turn++)
            trimming.Look(now += Frame, isStill: false);
        Assert.Equal(collectsMoving, collections != GC.CollectionCount(GC.MaxGeneration));

        collections = GC.CollectionCount(GC.MaxGeneration);
        trimming.Look(now += Frame, isStill: true);
        Assert.Equal(!collectsMoving, collections != GC.CollectionCount(GC.MaxGeneration));
    }

    /// <summary>
    /// A picture repainted whole, as a new screen is, owes a collection once the screen is still, whatever was
    /// allocated, so that the art of the screen left behind goes; a picture repainted in part owes none.
    /// </summary>
    [Fact]
    public void ANewScreenIsCollectedOnceItIsStill()
    {
        using var app = TestApp.Bare(out var canvas);
        var trimming = new Trimming(app.Runtime.Renderer);
        var now = TimeSpan.FromMinutes(1);
        trimming.Look(now, isStill: true);
        var box = canvas.Add(new Box(Theme.Tile).Sized(50));
        using var picture = app.Draw();

        var collections = GC.CollectionCount(GC.MaxGeneration);
        trimming.Look(now += TimeSpan.FromSeconds(3), isStill: false);
        Assert.Equal(collections, GC.CollectionCount(GC.MaxGeneration));
        trimming.Look(now += Frame, isStill: true);
        Assert.NotEqual(collections, GC.CollectionCount(GC.MaxGeneration));

        box.Position = new Vector2(10, 0);
        using (var window = new SKCanvas(picture))
            app.Runtime.Renderer.Render(window);
        collections = GC.CollectionCount(GC.MaxGeneration);
        trimming.Look(now += TimeSpan.FromSeconds(3), isStill: false);
        trimming.Look(now += Frame, isStill: true);
        Assert.Equal(collections, GC.CollectionCount(GC.MaxGeneration));
    }
}
