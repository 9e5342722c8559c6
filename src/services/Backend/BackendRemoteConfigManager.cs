namespace Tarvello;

/// <summary>Fetches the remote values once per run, and reads them with the app's defaults behind them.</summary>
public static class BackendRemoteConfigManager
{
    private static IRemoteConfig Service => Providers.Current.Backend.RemoteConfig;

    private static IReadOnlyDictionary<string, object> DefaultInfo => Runtime.State<Fallback>().Values;

    /// <summary>The fetched values are in force, or it is known that none will come in this run.</summary>
    public static bool HasSettled => Runtime.State<Fallback>().HasSettled;

    public static void SetDefaultInfo(IReadOnlyDictionary<string, object> defaults) =>
        Runtime.State<Fallback>().Values = defaults;

    public static void Init()
    {
        try
        {
            Service.SetDefaults(DefaultInfo, () =>
            {
                LDebug.Log("RemoteConfig configured and ready!");
                FetchDataAsync();
            });
            LDebug.Log("BackendRemoteConfigManager Init。。。。。。。");
        }
        catch (Exception exception)
        {
            LDebug.Log($"[Exception]BackendRemoteConfigManager Init ex:{exception.Message}");
            Settle();
        }
    }

    /// <summary>
    /// A key that nobody knows, or whose value is no <typeparamref name="T"/>, reads as the empty value.
    /// </summary>
    public static T? GetValue<T>(string keyValue)
        where T : IParsable<T>
    {
        var text = BackendManager.BackendInitialized
            ? Service.Read(keyValue)
            : DefaultInfo.GetValueOrDefault(keyValue)?.ToString();
        return T.TryParse(text, null, out var value) ? value : default;
    }

    private static void FetchDataAsync()
    {
        LDebug.Log("Remote Config Fetching data...");
        Service.Fetch(cacheAge: TimeSpan.Zero, FetchComplete);
    }

    private static void FetchComplete(Task fetch)
    {
        LDebug.Log("BackendRemoteConfigManager FetchComplete .............");
        LDebug.Log(fetch switch
        {
            { IsCanceled: true } => "Fetch canceled.",
            { IsFaulted: true } => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
        switch (Service.LastFetch.Status)
        {
            case FetchStatus.Success:
                Service.Activate(() =>
                {
                    RemoteSwitches.Apply();
                    Settle();
                });
                return;
            case FetchStatus.Throttled:
                LDebug.Log($"Fetch throttled until {Service.LastFetch.ThrottledUntil}");
                break;
            case FetchStatus.Error:
                LDebug.Log("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                LDebug.Log("Latest Fetch call still pending.");
                break;
        }

        Settle();
    }

    /// <summary>For a backend that will never fetch.</summary>
    internal static void Settle() => Runtime.State<Fallback>().HasSettled = true;

    private sealed class Fallback
    {
        public IReadOnlyDictionary<string, object> Values { get; set; } = new Dictionary<string, object>();

        public bool HasSettled { get; set; }
    }
}
