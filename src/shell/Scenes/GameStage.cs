namespace Tarvello;

/// <summary>The scene of the home screen and the tables. It starts at home.</summary>
public sealed class GameStage : Node
{
    private readonly Level _level = new();

    public GameStage()
    {
        Add(new SceneElementConfig(Add(new Home()), Add(new InGame()), Add(_level)));
        Add(new FlyChestManager());
    }

    protected override void OnStarted() => _level.ExitToHome();
}
