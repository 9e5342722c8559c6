/*
 * Answers attribution requests on the device: Start reports install data built from the settings,
 * and GenerateInviteLink extends the store address with a query. Both reply later through the
 * receiver that Start stores, so Start has to come first for a link to reach anyone. Events go to
 * a journal instead and get no reply.
 */
namespace Tarvello.StandIns;

/// <summary>Credits the install as the settings say, and makes invite links from the store page's address.</summary>
internal sealed class LocalAttribution : IAttribution
{
    private readonly JsonLinesFile _journal = JsonLinesFile.Analytics("attribution");
    private IAttributionReceiver? _receiver;

    public bool DebugLogging { private get; set; }

    public string InviteTemplate { private get; set; } = "";

    public void Start(string devKey, IAttributionReceiver receiver)
    {
        _receiver = receiver;
        // Read at the call and not in the delayed reply, so the report tells how things stood when
        // Start ran.
        var isFirstLaunch = !SDKManager.HasLaunchedBefore;
        Reply.Later(settings => settings.Attribution, health =>
        {
            var settings = StandInSettings.Instance;
            var install = new ConversionData(
                settings.MediaSource, settings.InstallStatus, settings.Referrer, isFirstLaunch);
            // A dry service still succeeds, but with an empty JSON object; only Fails takes the
            // failure path.
            if (health == Health.Fails)
                receiver.onConversionDataFail("The attribution service is unreachable.");
            else
                receiver.onConversionDataSuccess(health == Health.Dry ? "{}" : WireJson.Write(install));
        });
    }

    public void GenerateInviteLink(IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        Reply.Later(settings => settings.Attribution, health =>
        {
            // A link needs a working service and a store address that parses; otherwise the
            // receiver hears of a failure.
            if (health == Health.Working && WebLink.Parse(Configs.publishUrl) is { } store)
                _receiver?.onInviteLinkGenerated(InviteLink(store, parameters));
            else
                _receiver?.onInviteLinkGeneratedFailure("No invite link can be made.");
        });

    /// <summary>
    /// The cast is needed because a pair with a string value doesn't convert to one with an object
    /// value. Null values are logged as none.
    /// </summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values) =>
        _journal.Append("event", name, values?.Select(pair => KeyValuePair.Create(pair.Key, (object)pair.Value)) ?? []);

    public void Log(string label, string text)
    {
        if (DebugLogging)
            LDebug.Log(label, text);
    }

    private string InviteLink(Uri store, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        // Empty values are left out, so the template appears only once it has been set. A value "a
        // b" is escaped to "a%20b".
        var query = parameters.Append(new("template", InviteTemplate))
            .Where(pair => pair.Value.Length > 0)
            .Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}");
        // The first separator is '&' when the store address already has a query, and '?' when it
        // has none.
        return $"{store.AbsoluteUri}{(store.Query.Length > 0 ? '&' : '?')}{string.Join('&', query)}";
    }
}
