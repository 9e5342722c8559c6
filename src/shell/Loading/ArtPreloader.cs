namespace Tarvello;

/// <summary>
/// Reads the art of the home screen and the chosen deck off the frame thread, so that neither opens with a pause.
/// </summary>
internal static class ArtPreloader
{
    public static void Start()
    {
        Sprite[] sprites =
            [.. GameModeConfig.Instance.All.Select(mode => mode.Icon), CardArt.Back, .. CardArt.Faces.Faces];
        _ = Task.Run(() => Log.Guard(() => Array.ForEach(sprites, sprite => sprite.Preload())));
    }
}
