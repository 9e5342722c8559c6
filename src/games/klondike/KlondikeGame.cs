namespace Tarvello.Games.Klondike;

public static class KlondikeGame
{
    public static GameDescription Description { get; } = new()
    {
        Name = "Klondike",
        ShowsSolutions = true,
        RemindsOfWand = true,
        IdleHint = IdleHint.ShowMove,
    };

    public static GameModule CreateModule() =>
        Description.CreateModule([GameMode.Klondike, GameMode.Klondike3], state => new KlondikeStageManager(state));
}
