/*
 * Checks the shipped pictures, configuration assets and sounds by running them through the app's
 * own loaders. Every SVG under the content folder must draw something, and the sprites and clips
 * that the configuration names must load. A last test uses names that do not exist, to show that
 * the app carries on and logs each one a single time. Errors in the log fail a test unless
 * ExpectError announced them, so several steps here need no assertion of their own.
 */
namespace Tarvello.Tests.Assets;

public sealed class ResourceTests
{
    [Fact]
    public void EveryPictureLoadsAndDrawsSomething()
    {
        // A picture that cannot be read is an error in the app's log, which fails the test.
        using var app = TestApp.Bare(out _);
        var files = Directory.GetFiles(Content.Folder, "*.svg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            // Sprite.Load takes a path relative to the content folder and without its extension,
            // so both are stripped from the file name first.
            using var image = Sprite.Load(Path.ChangeExtension(Path.GetRelativePath(Content.Folder, file), null))
                .Rasterise(32, 32);
            using var pixels = image.PeekPixels();
            // A picture that drew nothing leaves all its bytes at zero, so one other byte is
            // enough to pass.
            Assert.True(pixels.GetPixelSpan().ContainsAnyExcept((byte)0), $"{file} is blank.");
        });
    }

    [Fact]
    public void EveryConfigurationAssetReadsAndWhatItNamesExists()
    {
        using var app = TestApp.Start();
        // Instance is a static property of the generic base, and reflection on the derived type
        // would not return it by default, hence the lookup through BaseType.
        var assets = typeof(App).Assembly.GetTypes()
            .Where(type => !type.IsGenericType)
            .Where(type => type.BaseType is { IsGenericType: true } parent
                && parent.GetGenericTypeDefinition() == typeof(ScriptableSingleton<>))
            .Select(type => type.BaseType!.GetProperty("Instance")!.GetValue(null)!);
        // An array of references is spread into its items, while any other value stays a single
        // item. Nulls pass through and are dropped by OfType below. ToList also runs the lazy
        // query once, while the app is alive.
        var named = assets
            .SelectMany(asset => asset.GetType().GetProperties().Select(property => property.GetValue(asset)))
            .SelectMany(value => value as object?[] ?? [value])
            .Concat(ImageSettings.Instance.cardFaceGroups.SelectMany(group => group.Faces))
            .ToList();

        Assert.All(named.OfType<Sprite>(), sprite => sprite.Preload());
        Assert.All(named.OfType<AudioClip>(), clip => Assert.False(clip.Samples.IsEmpty));
    }

    [Fact]
    public void AMissingPictureOrSoundIsReportedOnceAndStoodInFor()
    {
        using var app = new TestApp { Settings = """{ "ImageSettings": { "BackNames": ["lost"] } }""" }
            .ExpectError("art/cards/backs/lost.svg")
            .ExpectError("sounds/lost.wav");
        app.Launch().WaitUntilReady();
        var clip = new AudioClip("sounds/lost");

        app.Open(GameMode.Klondike).Wait(3).ScreenshotBothWays("card-back-missing");
        // Samples is read twice so that a second report would have its chance; the Single check on
        // the sound's log line would then find two.
        Assert.Equal(clip.Samples.Length, clip.Samples.Length);

        Assert.Single(app.LogLines, line => line.Contains("backs/lost"));
        Assert.Single(app.LogLines, line => line.Contains("sounds/lost"));
    }
}
