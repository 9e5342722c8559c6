/*
 * Compares the single shadow picture for a held card with the same effect built by hand in Skia:
 * the lifted shadow first, then the card's ordinary shadow over it, faded by depth. The two must
 * agree byte for byte within a small tolerance, at two sizes and depths.
 */
using SkiaSharp;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template;

public sealed class CardShadowTests
{
    [Theory]
    [InlineData(1, 190, 240)]
    [InlineData(0.55f, 380, 480)]
    public void AHeldCardCastsInOnePictureWhatItsTwoShadowsWouldCast(float depth, int width, int height)
    {
        using var held = CardShadows.Held(depth).Rasterise(width, height);

        using var apart = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(apart))
        {
            var halo = SKRect.Create(width, height);
            // The picture is a card plus a margin on both sides, given as a share of the card's
            // width. With a share of 0.25, a width of 150 would mean a card of 100 and margins of
            // 25.
            var margin = width * CardShadows.Margin / (1 + 2 * CardShadows.Margin);
            using var lifted = CardShadows.Lifted.Rasterise(width, height);
            canvas.DrawImage(lifted, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            var card = SKRect.Inflate(halo, -margin, -margin);
            var place = CardArt.ShadowOf(card);
            using var shadow = CardArt.Shadow.Rasterise((int)MathF.Round(place.Width), (int)MathF.Round(place.Height));
            // Depth becomes the shadow's opacity: 0.55 gives 140 of 255.
            using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(depth * 255)) };
            canvas.DrawImage(shadow, place, new SKSamplingOptions(SKFilterMode.Linear), fade);
        }

        using var pixels = held.PeekPixels();
        var worst = pixels.GetPixelSpan().ToArray().Zip(apart.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(worst, 0, 6);
    }
}
