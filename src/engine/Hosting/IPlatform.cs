namespace Tarvello.Engine;

/// <summary>What the engine needs of the machine: the desktop window in a release, a virtual one in tests.</summary>
public interface IPlatform
{
    /// <summary>The folder that holds everything stored for the player.</summary>
    string DataFolder { get; }

    /// <summary>Where a login token and the like are kept: by default each in an owner-only file.</summary>
    ISecretStore Secrets => new SecretFile(DataFolder);

    /// <summary>The wall clock and its time zone.</summary>
    TimeProvider Time { get; }

    /// <summary>The user's language as a two-letter ISO 639 code, with the region where one is set: "pt-BR".</summary>
    string Language { get; }

    bool HasNetwork { get; }

    string Clipboard { get; set; }

    /// <summary>Plays a clip on a voice, cutting whatever that voice was playing.</summary>
    void Play(AudioClip clip, int voice);

    void OpenLink(Uri link);

    /// <summary>Raised, on any thread, with the id of a shown notification that the player clicked.</summary>
    event Action<int>? NotificationClicked;

    /// <summary>Shows a desktop notification under the app's id for it; false where there is no notifier.</summary>
    bool Notify(int id, string title, string text);

    /// <summary>Takes a shown notification off the desktop.</summary>
    void Withdraw(int id);

    /// <summary>
    /// Reshapes the window once, or frees it again. The new size arrives through <see cref="Runtime.Resize"/>.
    /// </summary>
    void RequestShape(WindowShape shape);

    /// <summary>Fills the screen with the window, or gives it back its size, which arrives as a shape's does.</summary>
    void SetFullscreen(bool fullscreen);
}

public enum WindowShape
{
    Free,
    Portrait,
    Landscape,
}
