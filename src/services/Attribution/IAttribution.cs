namespace Tarvello;

/// <summary>What the app needs of an install-attribution service.</summary>
public interface IAttribution
{
    bool DebugLogging { set; }

    string InviteTemplate { set; }

    /// <summary>Later gives the receiver the install's conversion data, or a failure, once.</summary>
    void Start(string devKey, IAttributionReceiver receiver);

    /// <summary>Later gives the receiver a link that carries the parameters, or a failure.</summary>
    void GenerateInviteLink(IReadOnlyList<KeyValuePair<string, string>> parameters);

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values);

    /// <summary>Writes to the service's own log.</summary>
    void Log(string label, string text);
}

/// <summary>The attribution service's answers. The data texts are JSON objects.</summary>
public interface IAttributionReceiver
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);

    void onInviteLinkGenerated(string link);

    void onInviteLinkGeneratedFailure(string error);

    void onOpenStoreLinkGenerated(string link);
}
