namespace Tarvello.Games;

/// <summary>
/// What tells one game from another, as far as data can say it. The template reads this instead of asking which game
/// it is in; the defaults are those of most games.
/// </summary>
public sealed record GameDescription
{
    /// <summary>The word that the game's stored keys begin with, without its underscore: "Klondike".</summary>
    public required string Name { get; init; }

    // At the table

    /// <summary>Undo costs coins, or an ad.</summary>
    public bool HasPaidUndo { get; init; } = true;

    public bool HasWand { get; init; } = true;

    /// <summary>
    /// Every deal that is not asked for as random is known to be winnable, though it may carry no solution: the game
    /// proves it as it deals, or it was proven before it shipped. A deal that carries its solution needs no such word.
    /// </summary>
    public bool DealsAreProven { get; init; }

    /// <summary>The player can watch a deal's solution.</summary>
    public bool ShowsSolutions { get; init; }

    /// <summary>The HUD's bar has a button of its own for the statistics, besides the new-game menu's.</summary>
    public bool HasStatsButton { get; init; }

    /// <summary>Touching the auto-complete switch keeps the offer back until an undo or the next deal.</summary>
    public bool SwitchWithholdsAutoComplete { get; init; }

    /// <summary>The first deal of a run goes out all at once, so the game opens without a wait.</summary>
    public bool OpensAtOnce { get; init; }

    public IdleHint IdleHint { get; init; }

    // At the end of a deal

    /// <summary>Switching effects off also calls the win dance off.</summary>
    public bool DanceIsAnEffect { get; init; }

    /// <summary>A lost deal leads to the chest too, rather than straight to a new game.</summary>
    public bool RewardsLoss { get; init; } = true;

    /// <summary>The rectangle ad takes the banner's place while the result is up.</summary>
    public bool SwapsAdsForResult { get; init; } = true;

    // Windows

    /// <summary>What the help offers besides the rules.</summary>
    public IReadOnlyList<HelpPage> HelpPages { get; init; } = [];

    /// <summary>The menu behind the table, in a game that has one.</summary>
    public MenuRules? Menu { get; init; }

    /// <summary>The review prompt's choices include putting it off.</summary>
    public bool OffersReviewLater { get; init; }

    /// <summary>The tags of what the player is asked on leaving a solution.</summary>
    public (string Head, string Info) ExitSolutionQuestion { get; init; } =
        (Tag.SOLUTION_DONE, Tag.SOLUTION_ASK_NEW);

    // What the shell, the player and the log are told

    public Reports Reports { get; init; } = Reports.All;

    public GameSounds Sounds { get; init; } = new();

    public GameLog Logs { get; init; } = new();

    // Records

    public SettingsLayout Settings { get; init; } = SettingsLayout.Foundations;

    public StatsLayout Stats { get; init; } = new();

    public CalendarRules Calendar { get; init; } = new();

    /// <summary>The stored key of one of the game's records: "Klondike_Setting".</summary>
    public string Key(string record) => $"{Name}_{record}";

    /// <summary>The game as the shell registers it. Its stage is made when it is first opened.</summary>
    /// <param name="preset">What makes the game play one of its modes, if it has several.</param>
    public GameModule CreateModule(
        IReadOnlyList<GameMode> modes, Func<DealState, StageManager> createStage,
        Action<DealState, GameMode>? preset = null) =>
        new(Name, modes, module => createStage(module.Deal).Scene, () => CalendarScreen.GetCalendarProgress(this))
        {
            Preset = preset,
            ReportsReopening = Reports.HasFlag(Reports.Reopening),
        };
}
