using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>The one window: its size and shape, and where in it the app's picture lies.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tarvello";
    public const int SmallestSide = 320;

    private const int IconSide = 128;

    private static readonly Size FirstSize = new(1280, 800);

    private readonly IPresenter _presenter;
    private WindowShape _shape;
    private WindowShape _wantedShape;
    private bool? _wantedFullscreen;
    private Size? _sizeBeforeTurn;
    private Size _pixels;
    private Rectangle _picture;
    private bool _isExposed = true;
    private volatile bool _isSummoned;
    private float? _density;

    /// <param name="size">In the desktop's coordinates; by default, what looks like 1280x800 on it.</param>
    public GameWindow(Size? size)
    {
        var wanted = size ?? DefaultSize();
        if (GpuPresenter.IsWorthTrying)
        {
            Handle = Create(wanted, GpuPresenter.PrepareWindow());
            if (Handle is not null && GpuPresenter.Attach(Handle) is { } gpu)
            {
                _presenter = gpu;
                return;
            }

            SDL_DestroyWindow(Handle);
        }

        Handle = Create(wanted, 0);
        if (Handle is null)
            throw new StartUpException($"The window cannot be opened: {SDL_GetError()}");
        _presenter = (IPresenter?)X11Presenter.Attach(Handle) ?? new CpuPresenter(Handle);
    }

    public SDL_Window* Handle { get; }

    public string DrawnBy => _presenter.Description;

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>Asks for the window in front, minimised or not. Safe from any thread; done by <see cref="Answer"/>.</summary>
    public void Summon()
    {
        _isSummoned = true;

        // An event ends the loop's sleep, which on a still screen can last a third of a second.
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>Carries out a summons, on the thread of the window.</summary>
    public void Answer()
    {
        if (!_isSummoned)
            return;
        _isSummoned = false;
        SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    /// <summary>Takes effect between frames, in <see cref="Fit"/>.</summary>
    public void RequestShape(WindowShape shape) => _wantedShape = shape;

    /// <summary>Takes effect between frames, in <see cref="Fit"/>.</summary>
    public void RequestFullscreen(bool fullscreen) => _wantedFullscreen = fullscreen;

    /// <summary>The desktop has lost what the window showed.</summary>
    public void MarkExposed() => _isExposed = true;

    /// <summary>
    /// Pixels to a unit of the desktop's coordinates, asked for again only after an event about the window: SDL looks
    /// the window's display up each time, and a pointer that moves asks at every event.
    /// </summary>
    private float Density => _density ??= SDL_GetWindowPixelDensity(Handle);

    /// <summary>Converts a place in the desktop's coordinates to pixels of the picture.</summary>
    public Vector2 ToPicture(float x, float y) => new Vector2(x, y) * Density - new Vector2(_picture.X, _picture.Y);

    public Vector2 FromPicture(Vector2 pixels) => (pixels + new Vector2(_picture.X, _picture.Y)) / Density;

    /// <summary>Something about the window has changed, its display or its pixels among them.</summary>
    public void Changed() => _density = null;

    /// <summary>Gives the window a newly requested shape, and the app the size that its picture has now.</summary>
    public void Fit(Runtime runtime)
    {
        if (_wantedFullscreen is { } fullscreen)
            Fill(fullscreen);
        if (_shape != _wantedShape)
            Reshape(_shape = _wantedShape);

        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var pixels = new Size(Math.Max(width, 2), Math.Max(height, 2));
        var picture = WindowGeometry.Picture(pixels, _shape);
        _isExposed |= (pixels, picture) != (_pixels, _picture);
        (_pixels, _picture) = (pixels, picture);
        runtime.Resize(picture.Width, picture.Height);
    }

    /// <summary>
    /// Fits the window again only if a shape or a full screen has been asked for since the last fit: its size can
    /// otherwise change only with an event, and asking for it has SDL look the window's display up each time.
    /// </summary>
    public void FitIfAsked(Runtime runtime)
    {
        if (_wantedFullscreen is not null || _shape != _wantedShape)
            Fit(runtime);
    }

    /// <summary>Shows what has changed, and answers whether anything had.</summary>
    public bool Present(Renderer renderer)
    {
        if (!renderer.IsDirty && !_isExposed)
            return false;
        var drew = _presenter.Present(renderer, _pixels, _picture, _isExposed);
        _isExposed &= !drew;
        return drew;
    }

    /// <inheritdoc cref="IPresenter.MayHaveSent"/>
    public bool MayHaveSent() => _presenter.MayHaveSent();

    /// <summary>The icon's pixels as the desktop takes them, in straight alpha. Safe from any thread.</summary>
    public static SKBitmap IconPixels(Sprite icon)
    {
        using var image = icon.Rasterise(IconSide, IconSide);
        var straight = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(straight.Info, straight.GetPixels());
        return straight;
    }

    /// <param name="pixels">From <see cref="IconPixels"/>.</param>
    public void SetIcon(SKBitmap pixels)
    {
        var surface = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static Size DefaultSize()
    {
        var monitor = SDL_GetPrimaryDisplay();
        var size = Size.Round(FirstSize * Math.Max(1, SDL_GetDisplayContentScale(monitor)));
        return Display.UsableArea(monitor) is { } desktop ? WindowGeometry.ShrinkToFit(size, desktop.Size) : size;
    }

    private static SDL_Window* Create(Size size, SDL_WindowFlags drawing)
    {
        const SDL_WindowFlags Always = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(Title, size.Width, size.Height, Always | drawing);
        if (window is not null)
            SDL_SetWindowMinimumSize(window, SmallestSide, SmallestSide);
        return window;
    }

    /// <summary>
    /// A full screen lays the app out as a window of its size would be: a shape that it lacks shows between bars. The
    /// window that it leaves takes the shape.
    /// </summary>
    private void Fill(bool fullscreen)
    {
        _wantedFullscreen = null;
        if (!SDL_SetWindowFullscreen(Handle, fullscreen))
            Log.Warning($"The window cannot {(fullscreen ? "fill" : "leave")} the screen: {SDL_GetError()}");

        // A hidden window takes the change when it is shown, and would keep the wait waiting.
        if ((SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0)
            return;
        SDL_SyncWindow(Handle);
        if (!fullscreen)
            Reshape(_shape);
    }

    private void Reshape(WindowShape shape)
    {
        const SDL_WindowFlags SizedByDesktop =
            SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        int x, y, width, height;
        SDL_GetWindowPosition(Handle, &x, &y);
        SDL_GetWindowSize(Handle, &width, &height);
        var bounds = new Rectangle(x, y, width, height);
        if (bounds.Size.Has(shape)
            || (SDL_GetWindowFlags(Handle) & SizedByDesktop) != 0
            || Display.UsableArea(SDL_GetDisplayForWindow(Handle)) is not { } desktop)
            return;

        var turned = WindowGeometry.Turn(bounds, shape, desktop, _sizeBeforeTurn);
        _sizeBeforeTurn = bounds.Size;
        SDL_SetWindowSize(Handle, turned.Width, turned.Height);
        SDL_SetWindowPosition(Handle, turned.X, turned.Y);

        // Waiting for the desktop's answer avoids a flash of bars before it.
        SDL_SyncWindow(Handle);
    }
}
