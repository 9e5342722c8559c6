/*
 * Stands in for a social network by answering from local storage and the Social setting. Requests
 * that take a callback go through Later, which hands them the health to answer by. Initialize has
 * to succeed before LogIn can store an id under UserKey; UserId reads that id back, and Get needs
 * it to return a profile or picture.
 */
using SkiaSharp;

namespace Tarvello.StandIns;

/// <summary>A social network of one: a profile on this device, which stays logged in across runs.</summary>
internal sealed class LocalSocialProfile : ISocialNetwork
{
    private const string UserKey = "LocalSocialProfileKey";
    private const string Unreachable = "The social network is unreachable.";
    private const string Portrait = "art/portraits/1";
    private const float PictureSize = 128;

    private readonly JsonLinesFile _journal = JsonLinesFile.Analytics("social");

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// An id stored in an earlier run stays hidden until Initialize has succeeded, and an empty one
    /// counts as logged out.
    /// </summary>
    public string? UserId => IsInitialized && Storage.Instance.GetString(UserKey, "") is { Length: > 0 } id ? id : null;

    public void Initialize(Action completed, Action<bool> gameShown) => Later(health =>
    {
        // Only Fails leaves the network uninitialised; Dry still passes here, though it makes a
        // later login end as cancelled.
        IsInitialized = health != Health.Fails;
        completed();
    });

    public void ActivateApp() => _journal.Append("event", "activate");

    public void FetchDeferredAppLink(Action<AppLinkResult?> done) => Later(health => done(health switch
    {
        Health.Working => new AppLinkResult(StandInSettings.Instance.DeferredAppLink),
        Health.Fails => new AppLinkResult(Error: Unreachable),
        _ => new AppLinkResult(Cancelled: true),
    }));

    public void LogIn(IReadOnlyList<string> readPermissions, Action<string?> done) => Later(health =>
    {
        var accepted = IsInitialized && health == Health.Working;
        if (accepted)
            Storage.Instance.SetString(UserKey, "local");
        // Null reports success. A working network that was not initialised gives the unreachable
        // error, not a cancellation.
        done(accepted ? null : health == Health.Dry ? "Cancelled" : Unreachable);
    });

    public void LogOut() => Storage.Instance.DeleteKey(UserKey);

    public void Get(string graphPath, Action<GraphResult> done) => Later(health =>
    {
        // Failure and being logged out look the same to the caller: a result with nothing in it.
        if (health != Health.Working || UserId is not { } id)
            done(new GraphResult());
        else if (graphPath.Contains("picture"))
            done(new GraphResult(Image: Picture()));
        else
            done(new GraphResult(new Dictionary<string, string> { ["id"] = id, ["name"] = "Player", ["email"] = "" }));
    });

    private static Sprite Picture() => Sprite.Painted(
        Portrait,
        new Vector2(PictureSize),
        canvas => Sprite.Load(Portrait).Draw(canvas, SKRect.Create(PictureSize, PictureSize)));

    private static void Later(Action<Health> answer) => Reply.Later(settings => settings.Social, answer);
}
