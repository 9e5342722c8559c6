using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>Decodes image files, which may come from a server and so may be anything.</summary>
internal static class Bitmaps
{
    private const long MostPixels = 16_000_000;

    /// <summary>The frames that decode, in order; none for a file that is no image.</summary>
    public static List<(SKImage Image, float Seconds)> DecodeFrames(byte[] bytes, int most)
    {
        List<(SKImage, float)> frames = [];
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return frames;

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var timings = codec.FrameInfo;
        var affordable = MostPixels / Math.Max((long)info.Width * info.Height, 1);
        for (var i = 0; i < Math.Min(Math.Clamp(timings.Length, 1, most), affordable); i++)
        {
            using var bitmap = new SKBitmap(info);
            if (codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(i)) != SKCodecResult.Success)
                break;
            bitmap.SetImmutable();
            frames.Add((SKImage.FromBitmap(bitmap), timings.Length > 0 ? timings[i].Duration / 1000f : 0));
        }

        return frames;
    }
}
