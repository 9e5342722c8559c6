namespace Tarvello;

/// <summary>
/// Reads the art of the home screen, the chosen deck and the dialogs off the frame thread, so that none of them opens
/// with a pause.
/// </summary>
internal static class ArtPreloader
{
    private static readonly string[] Folders = ["currency", "icons", "cards/marks", "particles", "rewards"];

    public static void Start()
    {
        Sprite[] first =
            [.. GameModeConfig.Instance.All.Select(mode => mode.Icon), CardArt.Back, .. CardArt.Faces.Faces];
        _ = Task.Run(() => Log.Guard(() =>
        {
            foreach (var sprite in first.Concat(Folders.SelectMany(ArtIn)))
                sprite.Preload();
        }));
    }

    private static IEnumerable<Sprite> ArtIn(string folder) =>
        Content.NamesIn($"art/{folder}", ".svg").Select(name => Art.Named($"{folder}/{name}"));
}
