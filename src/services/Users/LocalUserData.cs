using Tarvello.Models;

namespace Tarvello;

/// <summary>The player's account in this run. Only the token and the social-login flag are stored.</summary>
public sealed class LocalUserData
{
    public const string TokenKey = "user_token";

    private const string SocialLoginKey = "SocialLoginResultKey";

    public string Token { get; private set; } = Storage.Instance.GetString(TokenKey, "");

    public IpInfoGroup IpGroup { get; } = new();

    public User? User { get; private set; }

    public GameConfigs? NetGameConfig { get; private set; }

    /// <summary>The player's invite link, once the attribution service has made one.</summary>
    public string? AttributionShareLink { get; set; }

    /// <summary>The promoted apps, once a list has been loaded or fetched.</summary>
    public LinkApp? LinkApp { get; private set; }

    public void SetUser(User user)
    {
        LDebug.Log("Receive local user data");
        User = user;
        SetToken(user.token);
    }

    public void SetToken(string value)
    {
        Token = value;
        Storage.Instance.SetString(TokenKey, value);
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
}
