using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>
/// Plays an animated GIF in a loop, whole and in proportion; any other image file shows as a still. It decodes each
/// frame when its time comes, so a long film costs no more memory or delay than a short one.
/// </summary>
public class GifPlayer : Graphic
{
    private const float ShortestFrame = 0.02f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private ImageReader? _reader;
    private SKImage? _picture;
    private float _shownFor;

    public bool HasPicture => _picture is not null;

    /// <summary>Shows a file from its first frame; false, showing nothing, when it does not decode.</summary>
    public bool Play(byte[] file)
    {
        Clear();
        _reader = ImageReader.Open(file);
        ShowNextFrame();
        return HasPicture;
    }

    public void Clear()
    {
        _reader?.Dispose();
        _picture?.Dispose();
        (_reader, _picture, _shownFor) = (null, null, 0);
        Invalidate();
    }

    protected internal override void Paint(Painter painter)
    {
        if (_picture is null)
            return;
        var place = painter.Bounds.AspectFit(new SKSize(_picture.Width, _picture.Height));
        painter.Canvas.DrawImage(_picture, place, Smooth, painter.Fill(Color.White));
    }

    protected override void OnTick()
    {
        if (_reader is not { IsAnimated: true })
            return;
        var due = Math.Max(_reader.Seconds, ShortestFrame);
        _shownFor += Clock.Delta;
        if (_shownFor < due)
            return;
        _shownFor -= due;
        ShowNextFrame();
    }

    protected override void OnDestroyed() => Clear();

    private void ShowNextFrame()
    {
        if (_reader?.ReadFrame() is not { } frame)
            return;
        _picture?.Dispose();
        _picture = frame;
        Invalidate();
    }
}
