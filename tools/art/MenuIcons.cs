using SkiaSharp;
using Tarvello.Engine;

/// <summary>
/// The game's icon as the pictures that a desktop's menus and software centres look up by size, drawn by the game's
/// own reading of the SVG file: FOLDER/48x48/tarvello.png and so on. Menus that take SVG get the file itself.
/// </summary>
internal static class MenuIcons
{
    // The sizes of the icon theme's folders that menus, panels, task switchers and software centres ask for.
    private static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    public static void Write(string svgFile, string folder)
    {
        using var picture = SvgPicture.Read(File.ReadAllBytes(svgFile));
        foreach (var size in Sizes)
        {
            using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            var file = Path.Combine(folder, $"{size}x{size}", "tarvello.png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, png.ToArray());
        }

        Console.WriteLine($"Drew the menu icon in {Sizes.Length} sizes into {folder}.");
    }
}
