using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>
/// Draws straight into the window's own pixels and sends the desktop only the rectangles that changed.
/// </summary>
internal sealed unsafe class CpuPresenter(SDL_Window* handle) : IPresenter
{
    private SKSurface? _surface;

    // The surface's canvas, which Skia would look up by its handle at each asking.
    private SKCanvas? _canvas;
    private nint _address;

    public string Description => "by the CPU";

    public bool Present(Renderer renderer, Size window, Rectangle picture, bool exposed)
    {
        var pixels = SDL_GetWindowSurface(handle);
        if (pixels is null)
            throw new StartUpException($"The window cannot be drawn in: {SDL_GetError()}");

        // In the middle of a resize the two can disagree; the next frame has both at the new size.
        if (new Size(pixels->w, pixels->h) != window)
            return false;

        // Any resize, even one that ends at the old size, hands out new pixels and counts as an exposure.
        if (exposed || _surface is null || _canvas is null || _address != pixels->pixels)
        {
            SDL_ClearSurface(pixels, 0, 0, 0, 1);
            _surface?.Dispose();
            (_surface, _address) = (Wrap(pixels, picture), pixels->pixels);
            _canvas = _surface.Canvas;
            renderer.Render(_canvas, everything: true);
            SDL_UpdateWindowSurface(handle);
            return true;
        }

        var damage = renderer.Render(_canvas);
        if (damage.Count == 0)
            return false;
        var rectangles = stackalloc SDL_Rect[damage.Count];
        for (var i = 0; i < damage.Count; i++)
        {
            var part = damage[i];
            part.Offset(picture.X, picture.Y);
            rectangles[i] = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
        }

        SDL_UpdateWindowSurfaceRects(handle, rectangles, damage.Count);
        return true;
    }

    public void Dispose() => _surface?.Dispose();

    private static SKSurface Wrap(SDL_Surface* pixels, Rectangle picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, ColorTypeOf(pixels->format), SKAlphaType.Premul);
        var corner = pixels->pixels + picture.Y * pixels->pitch + picture.X * info.BytesPerPixel;
        return SKSurface.Create(info, corner, pixels->pitch);
    }

    internal static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgra1010102,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartUpException($"The display's colour format, {format}, is not supported."),
    };
}
