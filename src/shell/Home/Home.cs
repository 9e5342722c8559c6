namespace Tarvello;

public enum HomeState
{
    Null = 0,
    Disable = 1,
    Showing = 2,
}

/// <summary>The home screen: its bars and pages, and whether they show.</summary>
public sealed class Home : GenericSceneElement<Home, HomeState>
{
    private const float WidestPage = 2900;

    public Home()
    {
        var pages = new Node { new HomeGameUI().At(Anchor.Fill), new HomeDailyMissionUI(), Page(new HomeCowryUI()) };
        Canvas = Add(new Canvas(name: "HomeCanvas")
        {
            new BackGround(),
            new Column { new HomeTopUI(), pages.Growing(), new HomeBottomUI() }.At(Anchor.Fill).Chrome(),
            new HomeNewPlayerRewardUI(),
        }.Hidden());
    }

    /// <summary>The room that the home screen leaves at its left and right.</summary>
    internal static float SideMargin => Screen.IsPortrait
        ? Theme.Gap * 1.25f
        : Math.Max(Theme.WideGap * 2.5f, (Screen.Size.X / ChromeZoom.Current - WidestPage) / 2);

    public Level Level { get; private set; } = null!;

    /// <summary>Holds every view; it is active while the home screen shows.</summary>
    internal Canvas Canvas { get; }

    public override void Inject(SceneElementManager elements) => Level = elements.Resolve<Level>()!;

    protected override void OnInit(object? data)
    {
        foreach (var view in Canvas.FindAll<ElementUI<Home>>().ToList())
            Views.Add(view);

        AddState(new HomeDisableState(), HomeState.Disable);
        AddState(new HomeShowingState(), HomeState.Showing);
        AddStateTransition<HomeDisableState, HomeShowingState>();
        AddStateTransition<HomeShowingState, HomeDisableState>();
    }

    private static Node Page(Node page) =>
        page.Adapt(static (it, _) => it.At(Anchor.Fill, Insets.Symmetric(SideMargin, 0)));
}
