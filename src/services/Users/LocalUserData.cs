using Tarvello.Models;

namespace Tarvello;

/// <summary>
/// The player's account in this run. Only the token and the social-login flag are stored; the token as a secret of
/// the platform's, not among the preferences.
/// </summary>
public sealed class LocalUserData
{
    public const string TokenKey = "user_token";

    private const string SocialLoginKey = "SocialLoginResultKey";

    private string? _token;

    /// <summary>Read when first needed, since the platform's secret service may take a moment to answer.</summary>
    public string Token => _token ??= LoadToken();

    public IpInfoGroup IpGroup { get; } = new();

    public User? User { get; private set; }

    public GameConfigs? NetGameConfig { get; private set; }

    /// <summary>The player's invite link, once the attribution service has made one.</summary>
    public string? AttributionShareLink { get; set; }

    /// <summary>The promoted apps, once a list has been loaded or fetched.</summary>
    public LinkApp? LinkApp { get; private set; }

    /// <param name="keepsToken">True after a failed server login, whose offline stand-in has no token to keep.</param>
    public void SetUser(User user, bool keepsToken = false)
    {
        LDebug.Log("Receive local user data");
        User = user;
        if (!keepsToken)
            SetToken(user.token);
    }

    public void SetToken(string value)
    {
        Log.Conceal(value);
        _token = value;
        Secrets.Write(TokenKey, value);
    }

    public void SetNetGameConfig(GameConfigs config)
    {
        LDebug.Log($"Receive NetGameConfig NetGameConfig canRedeem:{config.canRedeem}");
        NetGameConfig = config;
        SDKManager.SetServerCanRedeem(config.canRedeem);
    }

    public void SetIpInfo1(IPInfo value)
    {
        IpGroup.IPInfo_1 = value;
        LDebug.Log("Receive ip info 1");
    }

    public void SetIpInfo2(IPInfo value)
    {
        IpGroup.IPInfo_2 = value;
        LDebug.Log("Receive ip info 2");
    }

    public void SetLinkApp(LinkApp link) => LinkApp = link;

    public bool IsSocialLogin() => Storage.Instance.GetBool(SocialLoginKey, false);

    public void SocialLoginSuccess() => Storage.Instance.SetBool(SocialLoginKey, true);

    public bool CanRedeem() => SDKManager.CanRedeem;

    private static ISecretStore Secrets => Runtime.Current.Platform.Secrets;

    private static string LoadToken()
    {
        var token = Secrets.Read(TokenKey);
        if (token is null && Storage.Instance.HasKey(TokenKey))
        {
            // Earlier versions kept the token among the preferences, in the clear.
            token = Storage.Instance.GetString(TokenKey, "");
            Storage.Instance.DeleteKey(TokenKey);
            Secrets.Write(TokenKey, token);
        }

        Log.Conceal(token ?? "");
        return token ?? "";
    }
}
