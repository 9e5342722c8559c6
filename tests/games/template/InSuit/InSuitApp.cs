using AustralianPatience;
using RussianSolitaire;
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template.InSuit;

/// <summary>Russian Solitaire and Australian Patience, on shipped deals and in made-up positions.</summary>
public static class InSuitApp
{
    public const GameMode Russian = GameMode.Russian;
    public const GameMode Australian = GameMode.AustralianPatience;

    public static InSuitLogic Deal(GameMode mode, IEnumerable<Card> deck) =>
        mode == Russian ? RussianLogic.Deal(deck) : AustralianLogic.Deal(deck);

    /// <summary>A position with only the cards named. The stock's top card comes last.</summary>
    public static InSuitLogic Rules(
        GameMode mode, string columns, string home = "", string waste = "", string stock = "")
    {
        var data = FoundationLogic.CreateTable().LayColumns(columns).LayFoundations(home);
        data.Lay(data.Waste, waste).Lay(data.Stock, stock);
        return mode == Russian ? new RussianLogic(data) : new AustralianLogic(data);
    }

    public static TestApp Start(GameMode mode, params (string, object)[] stored) =>
        TestApp.Start(coins: 1000, stored: stored).OpenTable(mode);

    /// <summary>Resumes a position. The cards that it does not name lie face up in the last column.</summary>
    public static TestApp At(InSuitLogic position, params (string, object)[] stored)
    {
        var data = position.Data;
        data.LayTheRest(data.Tableau[^1], faceUp: true);
        var (mode, game) = position is RussianLogic
            ? (Russian, RussianGame.Description)
            : (Australian, AustralianGame.Description);
        return Start(mode, [.. SavedMatch.Of(new FoundationSolitaire(position)).Stored(game), .. stored]);
    }
}
