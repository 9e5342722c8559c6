using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvello.Games;

/// <summary>A deal that can be won on one layout, as a file of the game's data folder holds it.</summary>
/// <param name="Mode">The layout's number, which the file's name begins with.</param>
/// <param name="CardInfors">The cards in dealing order: the slots', the first of the waste, then the stock's.</param>
public sealed record DataWinningMode(int Mode, IReadOnlyList<Card> CardInfors)
{
    private const string IdMember = "id";
    private const string RankMember = "rank";
    private const string SuitMember = "suit";

    public string FileName(int number) => $"{Mode}_Data_{number}.json";

    public static int ModeOf(string fileName) =>
        int.TryParse(Path.GetFileNameWithoutExtension(fileName).Split('_')[0], out var mode)
            ? mode
            : throw new ContentException(fileName, "does not begin with a layout's number");

    /// <exception cref="JsonException">The text does not hold a whole deck.</exception>
    public static DataWinningMode LoadData(int mode, string json)
    {
        Card[] cards = [.. (JsonNode.Parse(json)?[JsonHelper.DefaultWrapper] as JsonArray ?? []).Select(ReadCard)];
        return Deck.IsWhole(cards) ? new(mode, cards) : throw new JsonException("The record is not a whole deck.");
    }

    public string SaveData() => JsonHelper.ToJson(
        new JsonObject { [JsonHelper.DefaultWrapper] = new JsonArray([.. CardInfors.Select(Write)]) });

    private static Card ReadCard(JsonNode? card) => new(
        JsonHelper.ValueOf<int>(card?[IdMember]),
        JsonHelper.ValueOf<int>(card?[RankMember]),
        (Suit)JsonHelper.ValueOf<int>(card?[SuitMember]));

    private static JsonObject Write(Card card) =>
        new() { [IdMember] = card.Id, [RankMember] = card.Rank, [SuitMember] = (int)card.Suit };
}
