namespace Tarvello;

/// <summary>
/// Reads the art of the home screen, the chosen deck and the dialogs off the frame thread, so that none of them opens
/// with a pause.
/// </summary>
internal static class ArtPreloader
{
    private static readonly string[] Folders =
        ["currency", "icons", "cards/marks", "particles", "rewards", "cups", "portraits", "cards/backs"];

    public static void Start()
    {
        var table = ImageSettings.Instance;
        Sprite[] first =
            [.. GameModeConfig.Instance.All.Select(mode => mode.Icon), CardArt.Back, .. CardArt.Faces.Faces];
        Sprite[] last = [.. table.cardFacesIcon, .. table.backgroundThumbnails];
        _ = Task.Run(() => Log.Guard(() =>
        {
            foreach (var sprite in first.Concat(Folders.SelectMany(ArtIn)).Concat(last))
                sprite.Preload();
        }));
    }

    private static IEnumerable<Sprite> ArtIn(string folder) =>
        Content.NamesIn($"art/{folder}", ".svg").Select(name => Art.Named($"{folder}/{name}"));
}
