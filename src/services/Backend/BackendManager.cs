/*
 * Brings the backend up in steps: Init sets the remote-config defaults and asks for a dependency
 * check, and OnDependenciesChecked stores the result and starts messaging and remote config. The
 * stored status is also the guard for the analytics methods, which do nothing unless it is
 * Available.
 */
namespace Tarvello;

/// <summary>Starts the mobile backend and guards its analytics, which drop everything until it is usable.</summary>
public static class BackendManager
{
    public static bool BackendInitialized => Runtime.State<Health>().DependencyStatus == DependencyStatus.Available;

    private static IBackendAnalytics? Analytics => BackendInitialized ? Providers.Current.Backend.Analytics : null;

    public static void Init(IReadOnlyDictionary<string, object> defaults)
    {
        // Runs before the check and regardless of its outcome, so the defaults are in place even
        // without a usable backend.
        SetRemoteConfigDefaults(defaults);
        LDebug.Log("BackendManager Init .........");
        // After a failed check the status is still not Available, so another Init checks again.
        if (!BackendInitialized)
            Providers.Current.Backend.CheckDependencies(OnDependenciesChecked);
    }

    public static void SetRemoteConfigDefaults(IReadOnlyDictionary<string, object> defaults) =>
        BackendRemoteConfigManager.SetDefaultInfo(defaults);

    public static void InitMessage() => BackendMessageManager.Init();

    public static void InitRemoteConfig() => BackendRemoteConfigManager.Init();

    public static void LogEvent(string name) => Analytics?.LogEvent(name);

    public static void LogEvent(string name, string parameterName, object value) =>
        Analytics?.LogEvent(name, KeyValuePair.Create(parameterName, value));

    public static void SetUserId(string userId) => Analytics?.SetUserId(userId);

    public static void SetUserProperty(string name, string property)
    {
        LDebug.Log($"SetUserProperty name:{name},property:{property},BackendInitialized:{BackendInitialized}");
        Analytics?.SetUserProperty(name, property);
    }

    private static void OnDependenciesChecked(DependencyStatus status)
    {
        // Two Init calls before the first answer lead to two checks; this keeps the second answer
        // from starting messaging and remote config again.
        if (BackendInitialized)
            return;
        Runtime.State<Health>().DependencyStatus = status;
        if (!BackendInitialized)
        {
            LDebug.LogError(nameof(BackendManager), $"The backend's dependencies are not available: {status}");
            // Remote config is settled here in place of InitRemoteConfig, which this path does not
            // reach.
            BackendRemoteConfigManager.Settle();
            return;
        }

        InitMessage();
        InitRemoteConfig();
        LDebug.Log("BackendManager Init Success !!!");
    }

    private sealed class Health
    {
        /// <summary>
        /// Starts as unavailable, so analytics stay shut until a check succeeds.
        /// </summary>
        public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.UnavailableOther;
    }
}
