/*
 * Checks where the picture lies inside a window of the wrong shape, and how a window is turned
 * between upright and wide without leaving its desktop.
 */
using System.Drawing;
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class WindowGeometryTests
{
    /// <summary>
    /// In 1280 by 800 the upright picture keeps the full height and is 800 * 0.625 = 500 wide,
    /// which leaves (1280 - 500) / 2 = 390 on either side.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, WindowShape.Free, 0, 0, 1280, 800)]
    [InlineData(1280, 800, WindowShape.Landscape, 0, 0, 1280, 800)]
    [InlineData(1280, 800, WindowShape.Portrait, 390, 0, 500, 800)]
    [InlineData(480, 840, WindowShape.Landscape, 0, 270, 480, 300)]
    public void OnlyTheWrongShapeIsLetterboxed(int w, int h, WindowShape shape, int x, int y, int pw, int ph) =>
        Assert.Equal(new Rectangle(x, y, pw, ph), WindowGeometry.Picture(new Size(w, h), shape));

    [Theory]
    [InlineData(1280, 800, WindowShape.Portrait)]
    [InlineData(700, 700, WindowShape.Portrait)]
    [InlineData(600, 1000, WindowShape.Landscape)]
    public void AWindowInACornerTurnsWithoutLeavingItsDesktop(int width, int height, WindowShape shape)
    {
        // The desktop does not start at 0, 0, so a turn that ignores its origin fails.
        var desktop = new Rectangle(1920, 30, 1920, 1050);
        var turned = WindowGeometry.Turn(new Rectangle(desktop.Location, new Size(width, height)), shape, desktop);

        Assert.True(turned.Size.Has(shape) && desktop.Contains(turned), turned.ToString());
    }

    [Fact]
    public void TurningBackRestoresASizeThatTheFirstTurnHadToShrink()
    {
        var (desktop, window) = (new Rectangle(0, 0, 1920, 1080), new Rectangle(320, 140, 1280, 800));
        var upright = WindowGeometry.Turn(window, WindowShape.Portrait, desktop);

        // The last argument brings back the earlier size, which the shrunken upright window no
        // longer tells.
        Assert.Equal(window.Size, WindowGeometry.Turn(upright, WindowShape.Landscape, desktop, window.Size).Size);
    }
}
