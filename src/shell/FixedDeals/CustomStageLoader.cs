using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarvello;

/// <summary>
/// Klondike's fixed deals: the tutorial's, and the easy ones that a new player gets in order. Each is a file of 52 card
/// codes, read here into a deck line. None has a solution line.
/// </summary>
public static class CustomStageLoader
{
    public const string NewEasyLevelKey = "NewEasyLevelKey";

    private const int DeckSize = 52;
    private const int TableauSize = 28;
    private const string RankCharacters = "1234567890JQK";

    private static readonly int[] OpenCardIndexs = [0, 2, 5, 9, 14, 20, 27];
    private static readonly int[] GameSuitOfDigit = [2, 0, 1, 3];

    public static IReadOnlyList<int> EasyLevels { get; } = Ids(
        "8-14 17-23 25-26 28 31-34 36-37 39 41-44 46 48-49 54-55 57-58 64-65 67-70 74-77 80-82 84-88 90 92 94 96-98 " +
        "100-119 121-131 133-139 141 143-146 148 150-151 154-156 158-159 300-301 305 307-308 314 326 328 332 336 338 " +
        "341 343 348-350 352 356-357 359 361-362 365 370 372 374 379-380 383 385 394 396 402-403 405 408 415-416 420 " +
        "423 425 429 433 441 450-451 453 456-457 468-469 471 476 478-480 483 489 491 493 501 511 514 517 525 528 532 " +
        "536 538 540-541 543 548 554-556 558-559 561 565 571 574 578-579 584 586-587 590-591 594-595 599 602 604 608 " +
        "611-612 614 616-619");

    public static IReadOnlyList<int> EasyLevelsNew { get; } = [.. Ids("2000-2034"), .. EasyLevels];

    /// <summary>Set from the remote configuration.</summary>
    public static bool ShowNewEasyLevel
    {
        get => Storage.Instance.GetBool(NewEasyLevelKey);
        set => Storage.Instance.SetBool(NewEasyLevelKey, value);
    }

    public static int EasyLevelMaxCount => GetEasyLevel.Count;

    public static IReadOnlyList<int> GetEasyLevel => ShowNewEasyLevel ? EasyLevelsNew : EasyLevels;

    /// <summary>-1 once the easy deals are used up.</summary>
    public static int GetKlondikeEasyStageID(int levelIndex) =>
        levelIndex < EasyLevelMaxCount ? GetEasyLevel[levelIndex] : -1;

    /// <summary>Null once the easy deals are used up.</summary>
    public static string? GetKlondikeEasyStageData(int levelIndex) =>
        GetKlondikeEasyStageID(levelIndex) is >= 0 and var id ? GetKlondikeStageData(id, isGuide: false) : null;

    public static string GetKlondikeDetailGuideStageData(int levelIndex) =>
        GetKlondikeStageData(levelIndex, isGuide: true);

    public static string GetKlondikeStageData(int level, bool isGuide) =>
        string.Join('*', LevelToCardSerializedArr(level, isGuide).Select(CustomCardToGame));

    /// <exception cref="ContentException">The file is missing or does not hold 52 card codes.</exception>
    public static CardSerialized[] LevelToCardSerializedArr(int level, bool isGuide) =>
        Content.Load(PathOf(level, isGuide), static file =>
        {
            var codes = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
            return Enumerable.Range(0, DeckSize)
                .Select(position => StrLevelToCardSerialized((string)codes[PlaceInFile(position)]!))
                .ToArray();
        });

    public static CardSerialized StrLevelToCardSerialized(string code) =>
        RankCharacters.IndexOf(code[1]) is >= 0 and var number
            ? new CardSerialized(number, int.Parse(code[..1], CultureInfo.InvariantCulture))
            : throw new FormatException($"\"{code}\" has no rank.");

    /// <summary>The deck line's token for the card at a position of the deal.</summary>
    public static string CustomCardToGame(CardSerialized card, int index)
    {
        if (card.Suit >= GameSuitOfDigit.Length)
            Log.Error($"[Error]CustomCardToGame suit:{card.Suit}");
        var (rank, suit) = (card.Number + 1, GameSuitOfDigit.ElementAtOrDefault(card.Suit));
        return $"{suit * RankCharacters.Length + rank}:{rank}:{suit}:{(OpenCardIndexs.Contains(index) ? 1 : 0)}";
    }

    public static string PathOf(int level, bool isGuide) =>
        $"deals/Klondike/Stage/{(isGuide ? "Guide/" : "")}{level}.json";

    /// <summary>The text of the file that holds a deck, given in deal order with the game's suit numbers.</summary>
    public static string Write(IReadOnlyList<(int Rank, int Suit)> deck)
    {
        var codes = deck.Select((_, place) => deck[PlaceInFile(place)])
            .Select(card => $"\"{Array.IndexOf(GameSuitOfDigit, card.Suit)}{RankCharacters[card.Rank - 1]}\"");
        return $"[{string.Join(',', codes)}]\n";
    }

    /// <summary>A file lists the stock bottom first, a deck line top first.</summary>
    private static int PlaceInFile(int position) =>
        position < TableauSize ? position : TableauSize + DeckSize - 1 - position;

    private static int[] Ids(string ranges) =>
    [
        .. ranges.Split(' ')
            .Select(range => Array.ConvertAll(range.Split('-'), int.Parse))
            .SelectMany(ends => Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)),
    ];
}
