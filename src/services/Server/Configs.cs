namespace Tarvello;

/// <summary>The app's identity and addresses in this deployment.</summary>
public static class Configs
{
    public const int gameId = 108;

    private const string PayloadKeyVariable = "TARVELLO_PAYLOAD_KEY";

    public static string apiHost => NetworkSetting.Instance.ApiHost;

    public static string publishUrl => NetworkSetting.Instance.PublishUrl;

    public static bool HasServer => apiHost.Length > 0;

    internal static string PayloadKey => NetworkSetting.Instance.PayloadKey is { Length: > 0 } key
        ? key
        : Environment.GetEnvironmentVariable(PayloadKeyVariable) ?? "";
}
