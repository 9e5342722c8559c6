using Tarvello.Models;

namespace Tarvello;

/// <summary>
/// Logs the player in and fetches the start-up data. Callbacks run whether or not the fetch succeeded, perhaps before
/// the call returns; a newer call of an operation takes over the answers still due to an older one.
/// </summary>
public sealed class LocalUserSystem : TolSystem
{
    private Action? _onGuestLoginCompleted;
    private Action? _onFetchIpCompleted;
    private Action? _onFetchGameConfigCompleted;
    private Action? _onFetchLinkAppConfigCompleted;
    private List<Action>? _awaitingSignIn = [];

    public AbstractUserService Service =>
        field ??= NetworkSetting.Instance.OpenUserServiceStub ? new UserServiceStub() : new UserServiceMockup();

    private static LocalUserData LocalUser => App.Instance.LocalUser;

    /// <summary>Always ends in a login: the offline one, if the server's fails.</summary>
    public void GuestLogin(Action? onLoginCompleted)
    {
        StaticModule.Network_Login();
        if (App.Instance.GameStatic.IsFirstLaunch())
            StaticModule.First_Network_Login();
        _onGuestLoginCompleted = onLoginCompleted;
        Service.GuestLogin(GuestLoginCompleted);
        App.Instance.GameStatic.PlayerLogin();
    }

    /// <summary>Calls back twice, once for each lookup.</summary>
    public void FetchIpInfo(Action? onFetchIpCompleted)
    {
        _onFetchIpCompleted = onFetchIpCompleted;
        Service.FetchIPInfo1(Receive<IPInfo>(LocalUser.SetIpInfo1, () => _onFetchIpCompleted?.Invoke()));
        Service.FetchIPInfo2(Receive<IPInfo>(LocalUser.SetIpInfo2, () => _onFetchIpCompleted?.Invoke()));
    }

    public void FetchGameConfig(Action? onFetchGameConfigCompleted)
    {
        _onFetchGameConfigCompleted = onFetchGameConfigCompleted;
        Service.FetchGameConfig(
            Receive<GameConfigs>(LocalUser.SetNetGameConfig, () => _onFetchGameConfigCompleted?.Invoke()));
    }

    public void FetchLinkAppConfig(Action? callback)
    {
        LDebug.Log("FetchLinkAppConfig......");
        _onFetchLinkAppConfigCompleted = callback;
        Service.FetchLinkAppConfig(Receive<LinkApp>(Promote, () => _onFetchLinkAppConfigCompleted?.Invoke()));
    }

    /// <summary>Tells the game server who invited this player, and ignores its reply.</summary>
    public void SetReferUser(string user_id)
    {
        var payload = WireJson.Write(new Referral(user_id));
        if (Configs.HasServer)
            WhenSignedIn(() => HaldenNetworkManager.Instance.Post(Endpoints.Referrer, payload, (_, _) => { }));
    }

    /// <summary>
    /// Sends a request that concerns the player's account now, or once the login has completed: the server refuses
    /// one that carries no token.
    /// </summary>
    public void WhenSignedIn(Action request)
    {
        if (_awaitingSignIn is null)
            request();
        else
            _awaitingSignIn.Add(request);
    }

    private static Action<T?, bool> Receive<T>(Action<T> keep, Action then)
        where T : class => (record, isSuccess) =>
    {
        if (isSuccess && record is not null)
            keep(record);
        then();
    };

    private static void Promote(LinkApp apps)
    {
        var moreGames = App.Instance.GetSystem<MoreGameSystem>();
        moreGames.SaveLinkApp(apps);
        moreGames.DownloadImage();
    }

    private void GuestLoginCompleted(User? newUser, bool isSuccess)
    {
        if (!isSuccess || newUser is null)
        {
            StaticModule.Network_LoginFailed();
            new UserServiceMockup().GuestLogin((offline, _) => Accept(offline!, isStandIn: true));
            return;
        }

        Accept(newUser, isStandIn: false);
    }

    /// <param name="isStandIn">
    /// True for the offline login after a failed one, which keeps the stored token: the server may answer next time.
    /// A server's login without a token keeps it too, since it gives nothing to take its place; the offline service,
    /// when it is the one configured, forgets it.
    /// </param>
    private void Accept(User newUser, bool isStandIn)
    {
        var isTokenless = newUser.IsFetchFormService && newUser.token.Length == 0;
        LocalUser.SetUser(newUser, keepsToken: isStandIn || isTokenless);
        if (newUser.IsFetchFormService && !isTokenless)
            HaldenNetworkManager.Instance.user_token = newUser.token;
        _onGuestLoginCompleted?.Invoke();
        var awaiting = _awaitingSignIn ?? [];
        _awaitingSignIn = null;
        awaiting.ForEach(static request => request());
        StaticModule.SetAccount($"{newUser.user_id}");
        StaticModule.SetAccountName(newUser.username);
        StaticModule.SetGender(newUser.gender);
        SDKManager.AttributionGenerateInviteLink(newUser.username, $"{newUser.user_id}");
    }
}
