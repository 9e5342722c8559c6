using System.Drawing;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>
/// Draws through OpenGL. A swap loses the window's contents, so the picture is kept in a texture and copied over.
/// TARVELLO_RENDERER set to "cpu" or "gpu" overrules the search for a real graphics card.
/// </summary>
internal sealed unsafe class GpuPresenter : IPresenter
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>OpenGL that runs on the CPU, slower and far larger than our own drawing there.</summary>
    private static readonly string[] Emulators =
        ["llvmpipe", "softpipe", "swiftshader", "software", "gdi generic", "basic render"];

    private static readonly string? Choice = Environment.GetEnvironmentVariable("TARVELLO_RENDERER");

    private readonly SDL_Window* _handle;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private (Size Window, Size Picture) _sizes;
    private SKSurface? _screen;
    private SKSurface? _picture;

    private GpuPresenter(SDL_Window* handle, SDL_GLContextState* gl, GRContext skia, string device)
    {
        _handle = handle;
        _gl = gl;
        _skia = skia;
        Description = $"through OpenGL on {device}";
    }

    /// <summary>Merely loading OpenGL costs time and memory, so on Linux a render node must be there first.</summary>
    public static bool IsWorthTrying => Choice switch
    {
        "gpu" => true,
        "cpu" => false,
        _ => !OperatingSystem.IsLinux()
            || (Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any()),
    };

    public string Description { get; }

    /// <summary>Describes the context to come, and answers the flags that its window needs.</summary>
    public static SDL_WindowFlags PrepareWindow()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        return SDL_WindowFlags.SDL_WINDOW_OPENGL;
    }

    /// <summary>Null where OpenGL is missing, too old or emulated.</summary>
    public static GpuPresenter? Attach(SDL_Window* handle)
    {
        var gl = SDL_GL_CreateContext(handle);
        if (gl is null)
            return null;
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var device = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
        var isEmulated = Emulators.Any(name => device.Contains(name, StringComparison.OrdinalIgnoreCase));
        if ((Choice == "gpu" || !isEmulated) && ConnectSkia() is { } skia)
        {
            SDL_GL_SetSwapInterval(1);
            return new GpuPresenter(handle, gl, skia, device);
        }

        SDL_GL_DestroyContext(gl);
        return null;
    }

    public bool Present(Renderer renderer, Size window, Rectangle picture, bool exposed)
    {
        var isNew = _sizes != (window, picture.Size);
        if (isNew)
            CreateSurfaces(window, picture.Size);
        if (_screen is null || _picture is null)
            throw new StartUpException("OpenGL cannot draw this window. Set TARVELLO_RENDERER=cpu to do without it.");
        if (renderer.Render(_picture.Canvas, everything: isNew).Count == 0 && !exposed)
            return false;

        _screen.Canvas.Clear(SKColors.Black);
        _screen.Canvas.DrawSurface(_picture, picture.X, picture.Y);
        _skia.Flush();
        SDL_GL_SwapWindow(_handle);
        return true;
    }

    public void Dispose()
    {
        DropSurfaces();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private static GRContext? ConnectSkia()
    {
        // GLX invents an address for any name, and Skia would call the EGL functions that it finds.
        using var functions = GRGlInterface.CreateOpenGl(
            static name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }

    private void CreateSurfaces(Size window, Size picture)
    {
        DropSurfaces();
        var framebuffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(window.Width, window.Height, 0, 0, framebuffer);
        _screen = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var texture = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888);
        _picture = SKSurface.Create(_skia, budgeted: false, texture);
        _sizes = (window, picture);
    }

    private void DropSurfaces()
    {
        _screen?.Dispose();
        _picture?.Dispose();
    }
}
