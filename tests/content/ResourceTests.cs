namespace Tarvello.Tests.Assets;

public sealed class ResourceTests
{
    [Fact]
    public void EveryPictureLoadsAndDrawsSomething()
    {
        var files = Directory.GetFiles(Content.Folder, "*.svg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            using var image = Sprite.Load(Path.ChangeExtension(Path.GetRelativePath(Content.Folder, file), null))
                .Rasterise(32, 32);
            using var pixels = image.PeekPixels();
            Assert.True(pixels.GetPixelSpan().ContainsAnyExcept((byte)0), $"{file} is blank.");
        });
    }

    [Fact]
    public void EveryConfigurationAssetReadsAndWhatItNamesExists()
    {
        using var app = TestApp.Start();
        var assets = typeof(App).Assembly.GetTypes()
            .Where(type => !type.IsGenericType)
            .Where(type => type.BaseType is { IsGenericType: true } parent
                && parent.GetGenericTypeDefinition() == typeof(ScriptableSingleton<>))
            .Select(type => type.BaseType!.GetProperty("Instance")!.GetValue(null)!);
        var named = assets
            .SelectMany(asset => asset.GetType().GetProperties().Select(property => property.GetValue(asset)))
            .SelectMany(value => value as object?[] ?? [value])
            .Concat(ImageSettings.Instance.cardFaceGroups.SelectMany(group => group.Faces))
            .ToList();

        Assert.All(named.OfType<Sprite>(), sprite => sprite.Preload());
        Assert.All(named.OfType<AudioClip>(), clip => Assert.False(clip.Samples.IsEmpty));
    }

    [Fact]
    public void AMissingFileIsReportedWithItsPath() =>
        Assert.Contains("art/nowhere.svg", Assert.Throws<ContentException>(Art.Named("nowhere").Preload).Message);
}
