namespace Tarvello.StandIns;

/// <summary>A piece of advice for one of the games.</summary>
/// <param name="Cards">The cards that illustrate it, from left to right; a dash is one that lies face down.</param>
/// <param name="Modes">The modes that it helps in; the first lends its name and icon.</param>
internal sealed record Tip(string Title, string Text, string Cards, params GameMode[] Modes)
{
    private static readonly GameMode[] Klondike = [GameMode.Klondike, GameMode.Klondike3];
    private static readonly GameMode[] Spider = [GameMode.Spider, GameMode.Spider2Suits, GameMode.Spider4Suits];
    private static readonly GameMode[] Pyramid = [GameMode.Pyramid, GameMode.PyramidRelaxed];

    public static IReadOnlyList<Tip> All { get; } =
    [
        new(Tag.TIP_DIG, Tag.TIP_DIG_TEXT, "- - QH", Klondike),
        new(Tag.TIP_SUIT, Tag.TIP_SUIT_TEXT, "QS JS 10S 9S", Spider),
        new(Tag.TIP_CELLS, Tag.TIP_CELLS_TEXT, "JC 10H 9S 8D", GameMode.FreeCell),
        new(Tag.TIP_THIRTEEN, Tag.TIP_THIRTEEN_TEXT, "AS QD", Pyramid),
        new(Tag.TIP_CHAIN, Tag.TIP_CHAIN_TEXT, "QC KH AS 2D", GameMode.Tripeaks, GameMode.Golf),
        new(Tag.TIP_KING, Tag.TIP_KING_TEXT, "KS QH JC", Klondike),
        new(Tag.TIP_GROUP, Tag.TIP_GROUP_TEXT, "- 9D 4C JH", GameMode.Russian),
        new(Tag.TIP_COLUMNS, Tag.TIP_COLUMNS_TEXT, "5D 6S 7H", GameMode.Golf),
        new(Tag.TIP_TIDY, Tag.TIP_TIDY_TEXT, "- - - KS", Spider),
        new(Tag.TIP_BURY, Tag.TIP_BURY_TEXT, "QD JD 10D", GameMode.AustralianPatience, GameMode.Russian),
        new(Tag.TIP_ACES, Tag.TIP_ACES_TEXT, "AC AD AS AH", GameMode.FreeCell),
        new(Tag.TIP_PAIRS, Tag.TIP_PAIRS_TEXT, "6H 7C", Pyramid),
        new(Tag.TIP_EVEN, Tag.TIP_EVEN_TEXT, "3C 4H 3S 4D", Klondike),
        new(Tag.TIP_PEAKS, Tag.TIP_PEAKS_TEXT, "- - JD", GameMode.Tripeaks),
    ];

    public GameModeData Game => GameModeConfig.Instance.Find(Modes[0]) ?? new(Modes[0], Modes[0].GetDesTag());

    public IEnumerable<Sprite> Pictures => Cards.Split(' ').Select(
        card => card == "-" ? CardArt.Back : Art.Named($"cards/faces/{CardArt.Faces.nameGroup}/{card}"));
}

/// <summary>Deals the tips in turn, starting further on with every ad that the player has seen.</summary>
internal sealed class TipDeck
{
    private int _drawnForGame;

    public static Tip Next => Pick(Tip.All, SDKManager.GetShowADInterCount() + SDKManager.GetShowADRewardCount());

    /// <summary>A tip for the game being played or played last, if there is one.</summary>
    public Tip DrawForGame()
    {
        var fitting = Tip.All.Where(tip => tip.Modes.Contains(SolitaireGlobal.nowGameMode)).ToList();
        return Pick(fitting.Count > 0 ? fitting : Tip.All, _drawnForGame++);
    }

    private static Tip Pick(IReadOnlyList<Tip> tips, int turn) => tips[(int)((uint)turn % tips.Count)];
}
