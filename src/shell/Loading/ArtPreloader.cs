namespace Tarvello;

/// <summary>
/// Reads art off the frame thread, so that no screen opens with a pause: first what the loading and home screens and
/// home's greetings show, while the window opens; then the rest of the dialogs' art and the chosen deck. Each file is
/// read and found among the pictures in the program, to be read back from there when drawn; one that is not there is
/// parsed and kept (<see cref="Sprite.Preload"/>).
/// </summary>
public static class ArtPreloader
{
    private static readonly string[] FirstFolders = ["modes", "currency", "icons", "rewards", "particles"];

    private static readonly string[] Folders = ["cups", "portraits", "cards/marks", "cards/backs"];

    private static readonly TaskCompletionSource Read = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Done once the art that <see cref="Start"/> reads has been read, the end of the start-up's work.</summary>
    public static Task Finished => Read.Task;

    /// <summary>Needs no runtime. Safe from any thread.</summary>
    public static void PreloadFirstScreens()
    {
        foreach (var sprite in FirstFolders.SelectMany(ArtIn).Prepend(Art.Hand).Prepend(Art.Logo))
            sprite.Preload();
    }

    public static void Start()
    {
        var table = ImageSettings.Instance;
        var backgrounds = Screen.IsPortrait ? table.backgroundPortrait : table.background;
        Sprite[] background = [.. backgrounds.Skip(SettingStorage.BackgroundID).Take(1)];
        Sprite[] deck = [CardArt.Back, .. CardArt.Faces.Faces];
        Sprite[] last = [.. table.cardFacesIcon, .. table.backgroundThumbnails];
        _ = Task.Run(() =>
        {
            Log.Guard(() =>
            {
                foreach (var sprite in background.Concat(Folders.SelectMany(ArtIn)).Concat(deck).Concat(last))
                    sprite.Preload();
            });
            Read.TrySetResult();
        });
    }

    private static IEnumerable<Sprite> ArtIn(string folder) =>
        Content.NamesIn($"art/{folder}", ".svg").Select(name => Art.Named($"{folder}/{name}"));
}
