using SkiaSharp;
using Tarvello.Engine;

// Run by the engine's build; by hand, from the root of the repository: dotnet run --project tools/art -- content FILE.
// A third argument, a folder, also gets the game's icon in the sizes that a Linux menu asks for (MenuIcons).
if (args is not [var contentFolder, var packFile, .. var rest] || rest.Length > 1 || !Directory.Exists(contentFolder))
{
    Console.Error.WriteLine("Usage: art CONTENT-FOLDER PACK-FILE [ICON-FOLDER]");
    return 2;
}

var files = Directory.GetFiles(contentFolder, "*.svg", SearchOption.AllDirectories)
    .Order(StringComparer.Ordinal)
    .ToList();
List<(byte[] Svg, SKPicture Picture)> baked = [];
List<string> unlike = [];
foreach (var file in files)
{
    var bytes = File.ReadAllBytes(file);
    try
    {
        // What the game would refuse, or draw only with a warning, it reads for itself and reports.
        if (SvgCheck.Outside(bytes).Count > 0)
            continue;
        var picture = SvgPicture.Read(bytes);
        if (ArtPack.DrawsAlikeOnceStored(picture))
            baked.Add((bytes, picture));
        else
            unlike.Add(Path.GetRelativePath(contentFolder, file));
    }
    catch (Exception exception) when (exception is InvalidDataException or System.Xml.XmlException)
    {
        Console.Error.WriteLine($"Left to the game to report: {file}: {exception.Message}");
    }
}

// Written beside its place and moved there, so that a build never embeds half a pack.
var scratch = packFile + ".part";
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(packFile))!);
using (var stream = File.Create(scratch))
    ArtPack.Write(stream, baked);
File.Move(scratch, packFile, overwrite: true);
foreach (var (_, picture) in baked)
    picture.Dispose();
Console.WriteLine($"Baked {baked.Count} of {files.Count} pictures into {new FileInfo(packFile).Length / 1024:N0} KB.");
if (rest is [var iconFolder])
    MenuIcons.Write(Path.Combine(contentFolder, "art", "brand", "icon.svg"), iconFolder);
if (unlike.Count > 0)
    Console.WriteLine($"Left out, as they would draw otherwise, and so read at each start: {string.Join(", ", unlike)}");
return 0;
