namespace Tarvello.Models;

/// <summary>The request and the reply of a guest login. The server expects every member, in this order.</summary>
/// <remarks>Members without a public setter are only ever sent, so no value of theirs can spoil a reply.</remarks>
public sealed record User
{
    public bool IsFetchFormService { get; internal set; }
    public UserType Type { get; internal set; }
    public long user_id { get; set; }
    public string username { get; set => field = value ?? ""; } = "";
    public string avatar_url => "";
    public int balance => 0;
    public int balance_token => 0;
    public int balance_energy => 0;
    public string device_id { get; set => field = value ?? ""; } = "";
    public string social_id => "";
    public string gp_id => "";
    public string city { get; set => field = value ?? ""; } = "";
    public string country { get; set => field = value ?? ""; } = "";
    public int gender { get; set; }
    public string email => "";
    public string token { get; set => field = value ?? ""; } = "";
    public string refer_code => "";
    public int refer_user => 0;
    public bool isInvited => false;
    public string InvitedCode => "";
    public int ranking_tokens => 0;
    public int ranking => 0;
    public bool can_redeem => false;
}

/// <summary>The one member of the server's game configuration that the app obeys.</summary>
public sealed record GameConfigs(bool canRedeem);

/// <summary>The answer of an IP-geolocation service.</summary>
public sealed record IPInfo(string? ip, string? city = null, string? country = null);

/// <summary>Tells the server who invited this player.</summary>
public sealed record Referral(string refer_user);

/// <summary>Tells the server where to push messages for this device.</summary>
public sealed record BackendToken(string token = "");

public sealed record BackendTokenCallBack(bool success);
