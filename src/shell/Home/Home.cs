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
    public Home() => Canvas = Add(new Canvas(name: "HomeCanvas") { Active = false });

    public Level Level { get; private set; } = null!;

    /// <summary>Holds every view; it is active while the home screen shows.</summary>
    internal Canvas Canvas { get; }

    public override void Inject(SceneElementManager elements) => Level = elements.Resolve<Level>()!;

    protected override void OnInit(object? data)
    {
        foreach (var view in Canvas.FindAll<ElementUI<Home>>().ToList())
            Views.Add(view);
        Views.Add(Canvas.Add(new HomeNewPlayerRewardUI()));

        AddState(new HomeDisableState(), HomeState.Disable);
        AddState(new HomeShowingState(), HomeState.Showing);
        AddStateTransition<HomeDisableState, HomeShowingState>();
        AddStateTransition<HomeShowingState, HomeDisableState>();
    }
}
