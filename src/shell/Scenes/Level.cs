namespace Tarvello;

/// <summary>Leads from the home screen to a table and back.</summary>
public sealed class Level : SceneElement
{
    public InGame InGame { get; private set; } = null!;

    public Home Home { get; private set; } = null!;

    public LevelModel Model { get; private set; } = null!;

    public override void Inject(SceneElementManager elements) =>
        (InGame, Home) = (elements.Resolve<InGame>()!, elements.Resolve<Home>()!);

    public override void Init(object? data) => Model = new LevelModel();

    public void StartGame(GameMode mode)
    {
        // Asked for at another table, as the developer tools can: that one closes first.
        InGame.StateModel.CurrentState = InGameState.Disable;

        Model.GameMode = mode;
        Home.StateModel.CurrentState = HomeState.Disable;
        InGame.StateModel.CurrentState = InGameState.Standby;
        LDebug.Log("Level", $"Start {mode} level. ");
    }

    public void ExitToHome()
    {
        InGame.StateModel.CurrentState = InGameState.Disable;
        Home.StateModel.CurrentState = HomeState.Showing;
    }
}

public sealed class LevelModel : ElementModel
{
    /// <summary>The mode of the current game, or of the last one.</summary>
    public GameMode GameMode { get; set; }
}
