namespace Tarvello;

/// <summary>
/// The games that have made themselves known, each with what the shell must know of it. The shell names a mode only by
/// a rule of its own, such as Klondike's tutorial or the missions' titles of the modes, never to run a game.
/// </summary>
public static class GameRegistry
{
    private static Games Registered => Runtime.State<Games>();

    /// <summary>Makes a game the one that plays its modes.</summary>
    public static void Register(GameModule game)
    {
        foreach (var mode in game.Modes)
            Registered[mode] = game;
    }

    public static GameModule? Find(GameMode mode) => Registered.GetValueOrDefault(mode);

    private sealed class Games : Dictionary<GameMode, GameModule>;
}
