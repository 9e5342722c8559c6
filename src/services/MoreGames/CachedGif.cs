namespace Tarvello;

/// <summary>Plays a file of the cache, a moment after it comes into view. One that does not load stays blank.</summary>
internal sealed class CachedGif : GifPlayer
{
    private const float LoadDelay = 0.1f;

    private string? _waitingPath;

    public void Load(string path)
    {
        Clear();
        _waitingPath = path;
        StopRoutines();
        After(LoadDelay, PlayWaiting);
    }

    protected override void OnEnabled() => After(LoadDelay, PlayWaiting);

    private void PlayWaiting()
    {
        if (_waitingPath is { } path && (FileSaver.ReadFile(path) is not { } file || !Play(file)))
            LDebug.Log("Error Loading GIF");
        _waitingPath = null;
    }
}
