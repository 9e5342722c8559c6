namespace Tarvello.Games;

/// <summary>
/// What tells one game from another, as far as data can say it. The template reads this instead of asking which game
/// it is in; the defaults are those of most games.
/// </summary>
public sealed record GameDescription
{
    /// <summary>The word that the game's stored keys begin with, without its underscore: "Klondike".</summary>
    public required string Name { get; init; }

    /// <summary>Undo costs coins, or an ad.</summary>
    public bool HasPaidUndo { get; init; } = true;

    public bool HasWand { get; init; } = true;

    public SettingsLayout Settings { get; init; } = SettingsLayout.Foundations;

    public StatsLayout Stats { get; init; } = new();

    public CalendarRules Calendar { get; init; } = new();

    /// <summary>The stored key of one of the game's records: "Klondike_Setting".</summary>
    public string Key(string record) => $"{Name}_{record}";
}
