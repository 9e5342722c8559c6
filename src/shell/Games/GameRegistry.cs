namespace Tarvello;

/// <summary>
/// The games that have made themselves known, each with what the shell must know of it. The shell names a mode only
/// for what is its own: Klondike's tutorial, the missions' names of the modes and the counts of levels passed.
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
