using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using Tarvello.Tests.Reliability;

namespace Tarvello.Tests.Engine;

/// <summary>The pictures that the build makes of the shipped art, which a start draws rather than reading them.</summary>
[Collection(nameof(ShippedContent))]
public sealed partial class ArtPackTests
{
    // Listed when asked, not with the class: a test may have a copied file in the folder when the class is first used.
    private static string[] Shipped => Directory.GetFiles(Content.Folder, "*.svg", SearchOption.AllDirectories);

    private static readonly Assembly Program = typeof(Tarvello.Desktop.DesktopHost).Assembly;

    private static ArtPack Pack => Assert.IsType<ArtPack>(ArtPack.In(Program));

    /// <summary>
    /// A picture that the drawing library would store in a form that draws otherwise (a radial gradient whose first
    /// stop lies halfway) is read at each start; every other is in the pack, and draws as its file read now.
    /// </summary>
    [Fact]
    public void EveryShippedPictureThatCanBeIsInThePackAndDrawsToTheBitAsItsFileRead()
    {
        var shipped = Shipped;
        Assert.NotEmpty(shipped);
        Assert.All(shipped, file =>
        {
            var bytes = File.ReadAllBytes(file);
            using var read = SvgPicture.Read(bytes);
            using var baked = Pack.Find(bytes);
            if (baked is null)
            {
                Assert.False(ArtPack.DrawsAlikeOnceStored(read), $"{file} is not in the pack.");
                return;
            }

            Assert.Equal(read.CullRect, baked.CullRect);
            foreach (var scale in (float[])[0.37f, 1.6f])
            {
                var (drawn, meant) = (ArtPack.Pixels(baked, scale), ArtPack.Pixels(read, scale));
                Assert.True(drawn.AsSpan().SequenceEqual(meant), $"{file} differs at {scale}x.");
            }
        });
    }

    /// <summary>A changed or translated picture shows itself, however small the change: the pack has none for it.</summary>
    [Fact]
    public void AFileThatDiffersFromTheShippedOneIsReadForItself()
    {
        var file = Shipped.Order(StringComparer.Ordinal).First(file => file.Contains("backs"));
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(file));
        var recoloured = Colour().Replace(text, "#ff00ff", 1);
        Assert.NotEqual(text, recoloured);
        Assert.All([recoloured, text + " ", text.Replace("<svg", "<svg ", StringComparison.Ordinal)],
            changed => Assert.Null(Pack.Find(Encoding.UTF8.GetBytes(changed))));

        var folder = $"art/changed-{Guid.NewGuid():N}";
        Directory.CreateDirectory(Path.Combine(Content.Folder, folder));
        try
        {
            File.WriteAllText(Path.Combine(Content.Folder, folder, "back.svg"), recoloured);
            using var app = TestApp.Bare(out _);
            Sprite.UseBakedArt(Program);
            using var shown = Sprite.Load($"{folder}/back").Rasterise(50, 70);
            using var meant = Sprite.Painted("recoloured", new(50, 70), canvas =>
            {
                using var picture = SvgPicture.Read(Encoding.UTF8.GetBytes(recoloured));
                canvas.Scale(50 / picture.CullRect.Width, 70 / picture.CullRect.Height);
                canvas.DrawPicture(picture);
            }).Rasterise(50, 70);
            using var shipped = Sprite.Load(Path.ChangeExtension(Path.GetRelativePath(Content.Folder, file), null))
                .Rasterise(50, 70);

            Assert.True(Bytes(shown).AsSpan().SequenceEqual(Bytes(meant)));
            Assert.False(Bytes(shown).AsSpan().SequenceEqual(Bytes(shipped)));
        }
        finally
        {
            Directory.Delete(Path.Combine(Content.Folder, folder), recursive: true);
        }
    }

    /// <summary>
    /// A shipped picture is let go of once rasterised, or read ahead, and found again in the program for its next
    /// raster, alike, even once its file has gone; a picture drawn by code is kept, as it could not be made again, and
    /// so is one that another drew into its own.
    /// </summary>
    [Fact]
    public void AShippedPictureIsHeldOnlyWhileDrawnAndDrawsAlikeAfterwards()
    {
        // A copy of a shipped file in a folder of its own, so that no other test has read it beforehand.
        var folder = $"art/copied-{Guid.NewGuid():N}";
        Directory.CreateDirectory(Path.Combine(Content.Folder, folder));
        File.Copy(Path.Combine(Content.Folder, "art", "hand.svg"), Path.Combine(Content.Folder, folder, "hand.svg"));
        try
        {
            using var app = TestApp.Bare(out _);
            Sprite.UseBakedArt(Program);
            var shipped = Sprite.Load($"{folder}/hand");
            var painted = Sprite.Painted("dot", new(4, 4), canvas => canvas.Clear());
            shipped.Preload();
            Assert.False(shipped.IsHeld);
            Assert.True(shipped.NaturalSize.X > 0);

            var cache = new RasterCache();
            var before = Bytes(cache.Get(shipped, 40, 40, null));
            cache.Get(painted, 4, 4, null);
            Assert.False(shipped.IsHeld);
            Assert.True(painted.IsHeld);

            File.Delete(Path.Combine(Content.Folder, folder, "hand.svg"));
            cache.Clear();
            Assert.Equal(before, Bytes(cache.Get(shipped, 40, 40, null)));
            Assert.False(shipped.IsHeld);

            // One drawn into another's recording is kept, the recording holding it anyway.
            var framed = Sprite.Painted("framed", new(40, 40), canvas => shipped.Draw(canvas, SKRect.Create(40, 40)));
            Assert.Equal(before, Bytes(cache.Get(framed, 40, 40, null)));
            Assert.True(shipped.IsHeld);
        }
        finally
        {
            Directory.Delete(Path.Combine(Content.Folder, folder), recursive: true);
        }
    }

    [GeneratedRegex("#[0-9a-fA-F]{6}")]
    private static partial Regex Colour();

    private static byte[] Bytes(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
