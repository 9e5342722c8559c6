namespace SolitaireKlondike;

/// <summary>The player's way through the easy deals. Each is dealt until it has been won.</summary>
internal static class EasyDeals
{
    private static readonly string PassCountKey = KlondikeGame.Description.Key("EasyLevelPassCount");

    /// <summary>None once they have all been won.</summary>
    public static Deal? Next => CustomStageLoader.GetKlondikeEasyStageData(PassCount) is { } deck
        ? new Deal(deck) { Index = CustomStageLoader.GetKlondikeEasyStageID(PassCount) }
        : null;

    private static int PassCount => Math.Max(0, Storage.Instance.GetInt(PassCountKey));

    /// <summary>The next easy deal, if that is what this deck is. A stored deal has lost its number.</summary>
    public static Deal? Recognise(Deal deal) => Next is { } next && next.DeckLine == deal.DeckLine ? next : null;

    public static void WinToSetEasyLevelInfo() => Storage.Instance.SetInt(PassCountKey, PassCount + 1);
}
