namespace Tarvello;

/// <summary>
/// Logs in, runs the start-up fetches and opens the game scene. The bar fills with their progress or with time,
/// whichever is further, and time counts from the login on, so a silent server delays the player by a few seconds at
/// most. A full bar still waits, within that time, for the remote values that decide what the first screens offer.
/// </summary>
public sealed class LoadingScene : Node
{
    private const float MaxWaitingTimeOldPlayer = 6;
    private const float MaxWaitingTimeNewPlayer = 8;
    private const int FramesADot = 30;
    private const int MostDots = 3;

    private readonly LoadingScreen _screen;
    private ProcedureWorkerStation? _workerStation;
    private bool _isWaiting;
    private bool _isFull;
    private float _passTime;
    private int _dots;

    public LoadingScene()
    {
        _screen = Add(
            new LoadingScreen(onGuestLogin: StartLoading, onSocialLogin: () => SocialLogin.Start(StartLoading)));
        _screen.Bar.OnProgressOver += OnBarFull;
    }

    private static GameStatic Counters => App.Instance.GameStatic;

    private static LocalUserSystem User => App.Instance.GetSystem<LocalUserSystem>();

    private float TimePart => _passTime / (SDKManager.CanRedeem ? MaxWaitingTimeOldPlayer : MaxWaitingTimeNewPlayer);

    public void ShowLoginButton() => _screen.ShowPanel(login: true);

    protected override void OnStarted()
    {
        ArtPreloader.Start();
        // Nobody is warned about a network that nothing needs.
        if (!NetworkSetting.Instance.NamesAServer || Runtime.Platform.HasNetwork)
        {
            StartGuestLogin();
            return;
        }

        var notice = DialogManager.Instance.GetDialog<YesNoDialog>();
        notice.Show(Tag.YES_NO_LOSE_DATA.Localized(), StartGuestLogin, Tag.GOT_IT.Localized());
    }

    protected override void OnTick()
    {
        if (!_isWaiting)
            return;
        _passTime += Clock.Delta;
        if (_isFull)
            return;

        var workPart = _workerStation?.CompletionPercentage ?? 0;
        _screen.Bar.UpdateProgress(Math.Min(1, Math.Max(workPart, TimePart)));
        if (Clock.Frame % FramesADot == 0)
            _screen.ShowDots(_dots = (_dots + 1) % (MostDots + 1));
    }

    /// <summary>A fetch that completes at its first answer.</summary>
    private static Procedure Fetch(Action<Action> fetch, string logTitle, string logText)
    {
        var procedure = new Procedure(point: 1);
        procedure.Work = () => fetch(() =>
        {
            if (procedure.IsCompleted)
                return;
            LDebug.Log(logTitle, logText);
            procedure.Completed();
        });
        return procedure;
    }

    private void StartGuestLogin()
    {
        if (Counters.IsFirstLoginTimeUnset())
        {
            Counters.SetFirstLoginTime(DataFormater.Now);
            LDebug.Log($"First login in {Clock.Now:d}");
        }

        Counters.GameLaunch();
        _isWaiting = App.Instance.SceneManager.BasicSceneLoaded;
        User.GuestLogin(BackLoginCompleted);
    }

    private void BackLoginCompleted()
    {
        // A login that outlasted the wait still fetches, for the next screens; it no longer enters the loading.
        if (!IsLive && _workerStation is null)
        {
            StartStation();
            return;
        }

        StaticModule.Network_EnterLoading();
        if (Counters.IsFirstLaunch())
            StaticModule.First_Network_EnterLoading();
        StartLoading();
    }

    private void StartLoading()
    {
        _screen.ShowPanel(login: false);
        if (!App.Instance.SceneManager.BasicSceneLoaded)
            return;

        _isWaiting = true;
        StartStation();
    }

    private void StartStation()
    {
        _workerStation = new ProcedureWorkerStation();
        _workerStation.Add(Fetch(User.FetchIpInfo, "p1", " Fetch ip completed"), AddProcedureType.Parallel);
        _workerStation.Add(Fetch(User.FetchGameConfig, "p3", " FetchGameConfig  completed"), AddProcedureType.Serial);
        _workerStation.Add(
            Fetch(User.FetchLinkAppConfig, "p5", " FetchLinkAppConfig  completed"), AddProcedureType.Serial);
        _workerStation.StartWork();
    }

    private void OnBarFull()
    {
        _isFull = true;
        Run(OpenGameSceneWhenSettled());
    }

    /// <summary>
    /// Looks again at the end of each frame, after the services' answers, so that remote values that settle in the
    /// frame in which the bar fills open the game scene in the next.
    /// </summary>
    private IEnumerable<Wait> OpenGameSceneWhenSettled()
    {
        while (!BackendRemoteConfigManager.HasSettled && TimePart < 1)
            yield return Wait.EndOfFrame;
        _isWaiting = false;
        LDebug.Log("Completed loading ----------------||||||||--------------");
        SceneManager.LoadScene(SceneManager.GameSceneName);
    }
}
