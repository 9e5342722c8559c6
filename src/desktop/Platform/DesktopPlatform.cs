using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>The real machine, as the engine sees it.</summary>
internal sealed class DesktopPlatform(string dataFolder, string language, Speaker speaker) : IPlatform, IDisposable
{
    private const string FallbackLanguage = "en";

    private Notifier? _notifier;
    private GameWindow? _window;
    private WindowShape? _wantedShape;
    private bool? _wantedFullscreen;

    public event Action<int>? NotificationClicked;

    public string DataFolder => dataFolder;

    public ISecretStore Secrets { get; } = OperatingSystem.IsWindows() ? new ProtectedSecretFile(dataFolder)
        : OperatingSystem.IsLinux() ? new Keyring(new SecretFile(dataFolder))
        : new SecretFile(dataFolder);

    public TimeProvider Time => TimeProvider.System;

    public string Language => language;

    public bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Log.Warning($"The text was not copied: {SDL_GetError()}");
        }
    }

    public void Play(AudioClip clip, int voice) => speaker.Play(clip, voice);

    /// <summary>
    /// Links come from the server too, and the system would as readily open a file or start a program.
    /// </summary>
    public void OpenLink(Uri link)
    {
        if (link is not { IsAbsoluteUri: true, Scheme: "https" or "http" or "mailto" })
            Log.Warning($"Only web and mail links are opened, not {link}");
        else if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"The link was not opened: {SDL_GetError()}");
    }

    public bool Notify(int id, string title, string text) => Notifier.Show(id, title, text);

    public void Withdraw(int id) => Notifier.Withdraw(id);

    public void RequestShape(WindowShape shape)
    {
        if (_window is null)
            _wantedShape = shape;
        else
            _window.RequestShape(shape);
    }

    public void SetFullscreen(bool fullscreen)
    {
        if (_window is null)
            _wantedFullscreen = fullscreen;
        else
            _window.RequestFullscreen(fullscreen);
    }

    /// <summary>
    /// Gives the app its window, which opens while the app is being built: what the app asked of the window meanwhile,
    /// as a full screen remembered from the last launch, is asked of it now. On the window's thread, once the app is
    /// built.
    /// </summary>
    public void Attach(GameWindow window)
    {
        _window = window;
        if (_wantedShape is { } shape)
            window.RequestShape(shape);
        if (_wantedFullscreen is { } fullscreen)
            window.RequestFullscreen(fullscreen);
    }

    public void Dispose() => _notifier?.Dispose();

    /// <summary>Made at the first notification, on whichever thread that comes.</summary>
    private Notifier Notifier =>
        LazyInitializer.EnsureInitialized(ref _notifier, () => Notifier.ForThisSystem(OnNotificationClicked));

    /// <summary>As on a phone, a click on a notification brings the game back.</summary>
    private void OnNotificationClicked(int id)
    {
        NotificationClicked?.Invoke(id);
        _window?.Summon();
    }

    /// <summary>The desktop's first language, "pt" or "pt-BR"; English where it names none.</summary>
    public static unsafe string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        var region = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->country) : null;
        SDL_free(locales);
        if (language is not { Length: 2 })
            return FallbackLanguage;
        return language.ToLowerInvariant() + (region is { Length: 2 } ? "-" + region.ToUpperInvariant() : "");
    }
}
