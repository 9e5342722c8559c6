/*
 * Checks the saving made by not painting what solid cards hide, in two ways. DrawHeap renders one
 * heap of cards with and without declared solid parts, and the two pictures have to agree closely.
 * The other test works on Cover alone, comparing its upright inner rectangle with the pixel runs
 * that it reports row by row.
 */
using SkiaSharp;

namespace Tarvello.Tests.Engine;

public sealed class CoverTests
{
    [Fact]
    public void LeavingOutWhatCardsCoverDoesNotChangeThePicture()
    {
        var (whole, trimmed) = (DrawHeap(declaresSolid: false), DrawHeap(declaresSolid: true));

        // Allows each colour byte to differ by up to 10 of 255.
        Assert.InRange(whole.Zip(trimmed, (a, b) => Math.Abs(a - b)).Max(), 0, 10);
    }

    [Theory]
    [InlineData(0, 1, 0.9)]
    [InlineData(1, 1, 0.85)]
    [InlineData(-7, 1, 0.7)]
    [InlineData(30, 1, 0.35)]
    [InlineData(45, 1, 0.3)]
    [InlineData(95, 1, 0.75)]
    [InlineData(20, 0.2f, 0.05)]
    public void ATurnedCoverHoldsAnUprightRectangleThatItCoversWhole(float degrees, float narrowing, double share)
    {
        // A card of 120 by 168 about the origin, narrowed to 24 by 168 in the last case. The
        // matrix flips y, turns, then moves by a fraction of a pixel, so that even upright edges
        // fall inside pixels.
        var solid = SKRect.Create(-60 * narrowing, -84, 120 * narrowing, 168);
        var toPixels = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(300.4f, 200.7f);
        var cover = new Cover(solid, toPixels);

        var inside = cover.Inside;
        for (var y = inside.Top; y < inside.Bottom; y++)
        {
            var run = cover.InRow(y);
            Assert.True(run.First <= inside.Left && run.End >= inside.Right, $"Row {y} covers {run}, not {inside}.");
        }

        // The lower bound keeps an empty or tiny rectangle from passing, as the loop above would
        // then check little or nothing. At 30 degrees it asks for 0.35 of 20160, or 7056 pixels.
        Assert.InRange((double)inside.Width * inside.Height / (solid.Width * solid.Height), share, 1);
    }

    /// <summary>
    /// Every back and some faces of every set: upright and turned, some see-through and some masked. Where solid parts
    /// are declared, every third card declares none, so that see-through cards lie under solid ones and over them.
    /// </summary>
    private static byte[] DrawHeap(bool declaresSolid)
    {
        using var app = TestApp.Bare(out var canvas);
        // The fixed seed gives both calls the same places and turns; without it the pictures could
        // not be compared.
        var (random, art) = (new Random(1), ImageSettings.Instance);
        var faces = art.cardFaceGroups.SelectMany(group => group.Faces.Take(13));
        foreach (var (index, sprite) in art.cardbackHiResolurion.Concat(faces).Index())
        {
            // The holder is smaller than its card, 150 against 300 by 420, so where a clip is set
            // it cuts the card down.
            var holder = canvas.Add(new Node { ClipRadius = index % 7 == 3 ? 0 : null }.Sized(150));
            holder.Position = new Vector2(random.Next(-700, 700), random.Next(-400, 400));
            var card = holder.Add(new ShadowedCard(sprite, declaresSolid && index % 3 != 0).Sized(300, 420).Float(Anchor.Center));
            (card.Rotation, card.Alpha) = (index % 2 * random.Next(360), index % 5 == 4 ? 0.7f : 1);
        }

        using var surface = SKSurface.Create(new SKImageInfo(1280, 800, SKColorType.Bgra8888));
        app.Runtime.Renderer.Render(surface.Canvas);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private sealed class ShadowedCard(Sprite sprite, bool declaresSolid) : Graphic
    {
        protected internal override float Overflow => 50;

        /// <summary>
        /// An empty rectangle declares nothing solid, so whatever lies beneath has to be painted.
        /// </summary>
        protected internal override SKRect SolidPart(SKRect bounds) =>
            declaresSolid ? CardArt.SolidPart(bounds) : SKRect.Empty;

        protected internal override void Paint(Painter painter)
        {
            painter.DrawShadow(CardArt.Shadow, CardArt.ShadowOf(painter.Bounds));
            painter.Draw(sprite, painter.Bounds);
        }
    }
}
