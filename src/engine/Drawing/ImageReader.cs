using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>Decodes an image file frame by frame. The file may come from a server and so may be anything.</summary>
internal sealed class ImageReader : IDisposable
{
    /// <summary>The most pixels of any image that the game decodes, wherever it comes from.</summary>
    public const long MostPixels = 16_000_000;
    private const int NoFrame = -1;

    private readonly SKCodec _codec;
    private readonly SKBitmap _bitmap;
    private SKCodecFrameInfo[] _frames;
    private int _index = NoFrame;

    private ImageReader(SKCodec codec)
    {
        (_codec, _frames) = (codec, codec.FrameInfo);
        _bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
    }

    public bool IsAnimated => _frames.Length > 1;

    /// <summary>How long the frame read last is meant to show.</summary>
    public float Seconds => _index >= 0 && IsAnimated ? _frames[_index].Duration / 1000f : 0;

    /// <summary>Null for a file that is no image, or an absurdly large one.</summary>
    public static ImageReader? Open(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data);
        if (codec is not null && (long)codec.Info.Width * codec.Info.Height <= MostPixels)
            return new ImageReader(codec);
        codec?.Dispose();
        return null;
    }

    /// <summary>How many pixels the image's header says it has, without decoding them; null for no image.</summary>
    public static long? Pixels(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : (long)codec.Info.Width * codec.Info.Height;
    }

    /// <summary>
    /// The next frame, round and round, which the caller disposes. A broken one is null and ends the film.
    /// </summary>
    public SKImage? ReadFrame()
    {
        var next = IsAnimated ? (_index + 1) % _frames.Length : 0;
        var buildsOnLast = next > 0 && _frames[_index].DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
        var options = new SKCodecOptions(next, buildsOnLast ? _index : NoFrame);
        if (_codec.GetPixels(_bitmap.Info, _bitmap.GetPixels(), options) != SKCodecResult.Success)
        {
            (_frames, _index) = (_frames[..next], NoFrame);
            return null;
        }

        _index = next;
        return SKImage.FromPixelCopy(_bitmap.Info, _bitmap.GetPixels());
    }

    public void Dispose()
    {
        _codec.Dispose();
        _bitmap.Dispose();
    }
}
