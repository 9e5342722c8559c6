using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tarvello.Tests;

/// <summary>Pictures of the app, saved under artifacts/screenshots for a person to look at.</summary>
public static class Screenshots
{
    private const float SmallestShareOfSize = 0.65f;
    private const char FirstUnspacedScript = '\u2E80';

    private static readonly (int Width, int Height) Large = (2560, 1440);

    /// <summary>Set TARVELLO_PICTURES=all to save every screen in every language, not only the current one.</summary>
    private static readonly bool SavesAll = Environment.GetEnvironmentVariable("TARVELLO_PICTURES") == "all";

    private static readonly string Folder = Directory.CreateDirectory(
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "screenshots")).FullName;

    extension(TestApp app)
    {
        /// <summary>Draws the whole window.</summary>
        public SKBitmap Draw()
        {
            var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            app.Runtime.Renderer.Render(canvas, everything: true);
            return bitmap;
        }

        /// <summary>Repaints what has changed since the last picture, as the window does, and checks it.</summary>
        public void AssertRepaints(SKBitmap last)
        {
            using (var canvas = new SKCanvas(last))
            {
                if (app.Runtime.Renderer.IsDirty)
                    app.Runtime.Renderer.Render(canvas);
            }

            using var whole = app.Draw();
            var stale = WronglyColoured(last.GetPixelSpan(), whole.GetPixelSpan());
            Assert.True(stale < 20, $"Repainting the changes left {stale} stale values.");
        }

        /// <summary>
        /// Repaints what has changed onto a surface whose pixels can be copied about, as a window's can, so that what
        /// hovers is laid over pixels kept from earlier pictures; and, if asked, checks it against painting everything,
        /// which forgets those pixels.
        /// </summary>
        public void AssertRepaints(SKSurface window, bool check)
        {
            if (app.Runtime.Renderer.IsDirty)
                app.Runtime.Renderer.Render(window.Canvas);
            if (!check)
                return;
            using var whole = app.Draw();
            using var pixels = window.PeekPixels();
            var stale = WronglyColoured(pixels.GetPixelSpan(), whole.GetPixelSpan());
            Assert.True(stale < 20, $"Repainting the changes left {stale} stale values.");
        }

        /// <summary>
        /// Saves a picture. Fails on a text that, in any language, has no translation, a missing glyph or far too
        /// little room.
        /// </summary>
        public TestApp Screenshot(string name) =>
            app.SavePicture(name).CheckEveryLanguage(name, SavesAll).Step();

        /// <summary>Saves a picture in portrait and one in landscape, and leaves the window in landscape.</summary>
        public TestApp ScreenshotBothWays(string name) => app
            .Resize(TestApp.Portrait).Wait(0.5f).Screenshot(name + "-portrait")
            .Resize(Large).CheckEveryLanguage(name + "-large", save: false)
            .Resize(TestApp.Landscape).Wait(0.5f).Screenshot(name + "-landscape");

        /// <summary>Runs a check in portrait and in landscape, in every language, and leaves the window in landscape.</summary>
        public TestApp InEveryLanguageBothWays(Action<string> check)
        {
            var languages = LocalizationManager.Instance;
            var current = languages.Model.CurrentLanguageCode;
            foreach (var shape in new[] { TestApp.Portrait, TestApp.Landscape })
            {
                app.Resize(shape).Wait(0.5f);
                foreach (var code in LocalizationConfig.Instance.LanguageList.Select(language => language.LangaugeCode))
                {
                    languages.SetLanguage(code);
                    check(code);
                }
            }

            languages.SetLanguage(current);
            return app;
        }

        public TestApp SavePicture(string name)
        {
            using var bitmap = app.Draw();
            Save(bitmap, name);
            return app;
        }

        private TestApp CheckEveryLanguage(string name, bool save)
        {
            var languages = LocalizationManager.Instance;
            var current = languages.Model.CurrentLanguageCode;
            List<string> faults = [];
            foreach (var code in LocalizationConfig.Instance.LanguageList.Select(language => language.LangaugeCode))
            {
                languages.SetLanguage(code);
                if (save)
                    app.SavePicture($"{name}.{code}");
                var labels = app.Runtime.Scenes.LiveNodes.OfType<Label>().ToList();
                faults.AddRange(
                    from label in labels
                    let fault = FaultOf(label)
                    where fault is not null
                    select $"{name}, {code}: \"{label.Text}\" {fault}.");
                faults.AddRange(UnevenRows(labels).Select(fault => $"{name}, {code}: {fault}."));
            }

            languages.SetLanguage(current);
            Assert.True(faults.Count == 0, string.Join('\n', faults));
            return app;
        }
    }

    /// <summary>Saves a picture drawn without an app.</summary>
    public static void Save(SKBitmap bitmap, string name)
    {
        using var file = File.Create(Path.Combine(Folder, name + ".png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    // A smoothed edge comes out a shade differently where a repainted rectangle cuts it.
    private static int WronglyColoured(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        var count = 0;
        for (var i = 0; i < a.Length; i++)
            count += Math.Abs(a[i] - b[i]) > 48 ? 1 : 0;
        return count;
    }

    /// <summary>A word of a row that shares one size but takes more lines than its neighbours.</summary>
    private static IEnumerable<string> UnevenRows(List<Label> labels) =>
        from row in labels.Where(static label => label.SameSize is not null).GroupBy(static label => label.SameSize)
        let words = row.Where(static label => label.Text != "").Select(label => (label.Text, Lines: label.ShownLines.Count())).ToList()
        where words.Count > 1
        let fewest = words.Min(static word => word.Lines)
        from word in words
        where word.Lines > fewest
        select $"\"{word.Text}\" takes {word.Lines} lines where a neighbour takes {fewest}";

    private static string? FaultOf(Label label) =>
        label.Text.Contains("(unset tag)") ? "has no text for its tag"
        : label.Text.Contains(@"\n") ? "spells out a line break"
        : !label.Style.Font.Covers(label.Text) ? "lacks a glyph"
        : label.Text != "" && label.ShownSize < label.Style.Size * SmallestShareOfSize ? "is squeezed"
        : PartsAFigure(label) is { } line ? $"parts a figure from its word after \"{line}\""
        : null;

    /// <summary>A wrapped line that ends in a figure whose word went on to the next line, or a short one left alone.</summary>
    private static string? PartsAFigure(Label label)
    {
        var text = Regex.Replace(label.Text, "<color=[^>]*>|</color>", "");
        var (lines, at) = (label.ShownLines.ToList(), 0);
        for (var k = 0; k < lines.Count - 1; k++)
        {
            if (text.IndexOf(lines[k], at, StringComparison.Ordinal) is not (>= 0 and var found))
                return null;
            at = found + lines[k].Length;
            var wrapped = text[at..].TrimStart(' ') is var rest && rest != "" && rest[0] != '\n';
            var (last, next) = (lines[k].Split(' ')[^1], lines[k + 1].Split(' '));
            // Where a word would break between letters instead, as in Japanese, the figure goes alone.
            var unspaced = lines[k][^1] >= FirstUnspacedScript;
            if (wrapped && (IsCount(last) || (next.Length == 1 && IsFigure(next[0]) && next[0].Length <= 3 && !unspaced)))
                return lines[k];
        }

        return null;
    }

    private static bool IsFigure(string word) => word.Any(char.IsDigit) && !word.Any(char.IsLetter);

    private static bool IsCount(string word) => IsFigure(word) && (char.IsDigit(word[^1]) || word[^1] == '%');
}
