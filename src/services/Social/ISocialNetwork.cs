namespace Tarvello;

/// <summary>What the app needs of a social network. Every callback comes later, on the frame thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>The logged-in user, or null.</summary>
    string? UserId { get; }

    /// <param name="gameShown">Told false while the network's own screens cover the game, and true after.</param>
    void Initialize(Action completed, Action<bool> gameShown);

    void ActivateApp();

    /// <summary>Asks for the link that led the player to install the app.</summary>
    void FetchDeferredAppLink(Action<AppLinkResult?> done);

    /// <param name="done">Receives the error, if there was one.</param>
    void LogIn(IReadOnlyList<string> readPermissions, Action<string?> done);

    void LogOut();

    void Get(string graphPath, Action<GraphResult> done);
}

/// <summary>An install that no link led to has no raw result.</summary>
public sealed record AppLinkResult(string? RawResult = null, string? Error = null, bool Cancelled = false);

/// <summary>A failed request has neither fields nor an image.</summary>
public sealed record GraphResult(IReadOnlyDictionary<string, string>? Fields = null, Sprite? Image = null);
