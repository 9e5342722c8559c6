namespace Tarvello.Engine;

/// <summary>Plays an animated GIF in a loop; any other image file shows as a still.</summary>
public class GifPlayer : Image
{
    private const int MostFrames = 240;
    private const float ShortestFrame = 0.02f;

    private List<(Sprite Sprite, float Seconds)> _frames = [];
    private int _index;
    private float _shownFor;

    /// <summary>Shows a file from its first frame; false, showing nothing, when it does not decode.</summary>
    public bool Play(byte[] file)
    {
        _frames = Bitmaps.DecodeFrames(file, MostFrames)
            .ConvertAll(frame => (Sprite.FromImage(Name, frame.Image), Math.Max(frame.Seconds, ShortestFrame)));
        (_index, _shownFor) = (0, 0);
        Sprite = _frames.Count > 0 ? _frames[0].Sprite : null;
        return _frames.Count > 0;
    }

    protected override void OnTick()
    {
        if (_frames.Count < 2)
            return;
        for (_shownFor += Clock.Delta; _shownFor >= _frames[_index].Seconds; _index = (_index + 1) % _frames.Count)
            _shownFor -= _frames[_index].Seconds;
        Sprite = _frames[_index].Sprite;
    }
}
