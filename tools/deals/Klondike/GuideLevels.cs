using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvello.Tools.Deals;

/// <summary>
/// A new player's first two games: endings laid out by hand, and kept in the game settings as saved games. The first
/// needs only taps that send cards home; the second also the stock, a run and an empty column.
/// </summary>
public static class GuideLevels
{
    private const string SettingsPath = "content/config/GameSettings.json";

    // A level's win counts among the player's bests, so it starts with the figures of an unhurried game that has come
    // this far. From zero it would leave records that no whole deal can beat.
    private const int SecondsSoFar = 240;
    private const int MovesSoFar = 120;
    private const int PointsForCardAtHome = 10;

    private static readonly Level[] Levels =
    [
        new(
            "KS QH JC | [KH] [QS] 10H | KD QC JD | [JH] 10S | [KC] [QD] 10C | [JS] 10D |",
            Stock: "",
            FirstCard: "10H"),
        new(
            "9H 8S | [7D] KC QH | [JD] [8C] 10S | [QC] [7S] 7H | [KS] [9D] JS | [10H] [9C] 8D 7C | [KH] [QD] [10C] JH",
            Stock: "10D 9S 8H KD QS JC",
            FirstCard: "7H"),
    ];

    public static void Write(DirectoryInfo root)
    {
        var path = Path.Combine(root.FullName, SettingsPath);
        var settings = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))! : new JsonObject();
        settings["guideLevelData"] = new JsonArray([.. Levels.Select(level => Records(level.Lay()))]);
        settings["guideTargetCards"] = new JsonArray([.. Levels.Select(level => IdOf(level.FirstCard))]);

        var readable = new JsonSerializerOptions
        {
            WriteIndented = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, settings.ToJsonString(readable) + "\n");
    }

    private static JsonObject Records(Solitaire game)
    {
        var cardsAtHome = game.Data.Foundations.Sum(pile => pile.Count);
        game.Counters.Restore(cardsAtHome * PointsForCardAtHome, SecondsSoFar, MovesSoFar);
        var saved = SavedMatch.Of(game);
        return new JsonObject { ["data"] = saved.Layout, ["dataClick"] = saved.Log, ["statusInMatch"] = saved.Status };
    }

    private static int IdOf(string code) => Deck.Standard().Single(card => card.Code == code.Trim('[', ']')).Id;

    /// <summary>Every card that is not named lies on its foundation.</summary>
    /// <param name="Columns">Each bottom first, with face-down cards in brackets.</param>
    /// <param name="Stock">In drawing order.</param>
    /// <param name="FirstCard">The card that the hand points at.</param>
    private sealed record Level(string Columns, string Stock, string FirstCard)
    {
        public Solitaire Lay()
        {
            var game = KlondikeSearch.Deal(Deck.Standard(), drawCount: 1);
            var data = game.Data;
            List<(int PileId, int CardId, bool FaceUp)> places =
            [
                .. data.Tableau.Zip(Columns.Split('|')).SelectMany(column =>
                    Codes(column.Second).Select(code => (column.First.Id, IdOf(code), code[0] != '['))),
                .. Codes(Stock).Reverse().Select(code => (data.Stock.Id, IdOf(code), false)),
            ];
            var atHome = Deck.Standard().ExceptBy(places.Select(place => place.CardId), card => card.Id)
                .Select(card => (data.Foundations.Single(pile => pile.Suit == card.Suit).Id, card.Id, true));
            return data.TryArrange([.. places, .. atHome]) && game.Logic.IsPlausible()
                ? game
                : throw new InvalidOperationException($"\"{Columns}\" is not a Klondike position.");
        }

        private static string[] Codes(string cards) => cards.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }
}
