namespace Tarvello.StandIns;

/// <summary>A social network of one: a profile on this device, which stays logged in across runs.</summary>
internal sealed class LocalSocialProfile : ISocialNetwork
{
    private const string UserKey = "LocalSocialProfileKey";
    private const string Picture = "art/portraits/1";

    private readonly JsonLinesFile _journal = JsonLinesFile.Analytics("social");

    public bool IsInitialized { get; private set; }

    public string? UserId => IsInitialized && Storage.Instance.GetString(UserKey, "") is { Length: > 0 } id ? id : null;

    public void Initialize(Action completed, Action<bool> gameShown) => Later(health =>
    {
        IsInitialized = health != Health.Fails;
        completed();
    });

    public void ActivateApp() => _journal.Append("event", "activate");

    public void LogIn(IReadOnlyList<string> readPermissions, Action<string?> done) => Later(health =>
    {
        var accepted = IsInitialized && health == Health.Working;
        if (accepted)
            Storage.Instance.SetString(UserKey, "local");
        done(accepted ? null : health == Health.Dry ? "Cancelled" : "The social network is unreachable.");
    });

    public void LogOut() => Storage.Instance.DeleteKey(UserKey);

    public void Get(string graphPath, Action<GraphResult> done) => Later(health =>
    {
        if (health != Health.Working || UserId is not { } id)
            done(new GraphResult());
        else if (graphPath.Contains("picture"))
            done(new GraphResult(Image: Sprite.Load(Picture)));
        else
            done(new GraphResult(new Dictionary<string, string> { ["id"] = id, ["name"] = "Player", ["email"] = "" }));
    });

    private static void Later(Action<Health> answer) => Reply.Later(settings => settings.Social, answer);
}
