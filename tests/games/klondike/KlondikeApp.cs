using SolitaireKlondike;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Klondike;

/// <summary>Klondike for a player who is past the guide and the easy deals.</summary>
public static class KlondikeApp
{
    private static readonly (string, object)[] Seasoned =
    [
        (SolitaireGlobal.PassGuideKey, 1),
        ("Klondike_EasyLevelPassCount", 1000),
    ];

    public static TestApp Start(
        GameMode mode = GameMode.Klondike, int coins = 1000, params (string, object)[] stored) =>
        TestApp.Start(coins, stored: [.. Seasoned, .. stored]).OpenTable(mode);

    /// <summary>Resumes a made-up position. The cards that it does not name lie in the stock.</summary>
    public static TestApp At(string columns, string home = "", string waste = "", params (string, object)[] stored)
    {
        var data = FoundationLogic.CreateTable().LayColumns(columns).LayFoundations(home);
        data.Lay(data.Waste, waste);
        data.LayTheRest(data.Stock, faceUp: false);
        var match = SavedMatch.Of(new FoundationSolitaire(new KlondikeLogic(data)));
        return Start(stored: [.. match.Stored(KlondikeGame.Description), .. stored]);
    }
}
