using SkiaSharp;

namespace Tarvello.Tests;

/// <summary>Pictures of the app, saved under artifacts/screenshots for a person to look at.</summary>
public static class Screenshots
{
    private const float SmallestShareOfSize = 0.55f;

    private static readonly string Folder = Directory.CreateDirectory(
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "screenshots")).FullName;

    extension(TestApp app)
    {
        /// <summary>Draws the whole window.</summary>
        public SKBitmap Draw()
        {
            var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
            app.Runtime.Renderer.Render(surface.Canvas, everything: true);
            return bitmap;
        }

        /// <summary>
        /// Saves a picture, and fails on a text with no translation, a missing glyph or far too little room.
        /// </summary>
        public TestApp Screenshot(string name)
        {
            using (var bitmap = app.Draw())
            using (var file = File.Create(Path.Combine(Folder, name + ".png")))
                bitmap.Encode(file, SKEncodedImageFormat.Png, 100);

            foreach (var label in app.Runtime.Scenes.LiveNodes.OfType<Label>())
            {
                var lineage = string.Join('<', label.Lineage().Take(4).Select(node => node.Name));
                var where = $"\"{label.Text}\" in {lineage} of {name}";
                Assert.False(label.Text.Contains("(unset tag)"), $"{where} has no text for its tag.");
                Assert.True(label.Style.Font.Covers(label.Text), $"{where} lacks a glyph.");
                Assert.True(
                    label.Text == "" || label.ShownSize >= label.Style.Size * SmallestShareOfSize,
                    $"{where} is squeezed.");
            }

            return app.Step();
        }

        /// <summary>Saves a picture in portrait and one in landscape, and leaves the window in landscape.</summary>
        public TestApp ScreenshotBothWays(string name) => app
            .Resize(TestApp.Portrait).Wait(0.5f).Screenshot(name + "-portrait")
            .Resize(TestApp.Landscape).Wait(0.5f).Screenshot(name + "-landscape");
    }
}
