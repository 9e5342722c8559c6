using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Skia;

namespace Tarvello.Engine;

/// <summary>
/// Turns an SVG file's bytes into a picture. The game draws shipped art from the pictures that the build made this
/// way ahead of time (<see cref="ArtPack"/>), and any other file by reading it here.
/// </summary>
internal static class SvgPicture
{
    // The SVG reader keeps shared tables that it does not guard.
    private static readonly Lock Reader = new();

    // A picture draws from itself alone: it follows references within the file and to data: addresses, and nothing it
    // names elsewhere, on the disk or the network, is fetched.
    private static readonly SvgParameters SelfContained = new(null, null, null, new SvgDocumentLoadOptions
    {
        ProcessingMode = SvgProcessingMode.SecureStatic,
        ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly,
    });

    /// <exception cref="InvalidDataException">It draws nothing.</exception>
    public static SKPicture Read(byte[] bytes)
    {
        lock (Reader)
        {
            using var svg = new SKSvg();
            svg.Settings.EnableBrokenImagePlaceholders = false;
            using var stream = new MemoryStream(bytes, writable: false);
            if (svg.Load(stream, SelfContained, null) is not { CullRect.IsEmpty: false } picture)
                throw new InvalidDataException("It draws nothing.");

            // The reader disposes its picture, so keep one of our own.
            using var recorder = new SKPictureRecorder();
            picture.Playback(recorder.BeginRecording(SKRect.Create(picture.CullRect.Width, picture.CullRect.Height)));
            return recorder.EndRecording();
        }
    }
}
