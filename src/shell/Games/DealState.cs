namespace Tarvello;

/// <summary>
/// What the shell and one game tell each other about that game's deal. Every game has its own, in memory, and stores
/// what it wants to keep.
/// </summary>
public sealed class DealState
{
    public bool isOneCardSet { get; set; } = true;

    /// <summary>The passes through Pyramid's stock.</summary>
    public int stockRuns { get; set; } = 3;

    public int numberOfSuitSpider { get; set; } = 1;

    /// <summary>FreeCell's number of free cells, 1 to 4.</summary>
    public int cardSlot { get; set; } = 4;

    public bool isStandardSet { get; set; } = true;

    public bool isVegasSet { get; set; }

    public bool isCumulativeVegasSet { get; set; }

    public int scoreComulativeVegasOne { get; set; }

    public int scoreComulativeVegasThree { get; set; }

    /// <summary>The status bar shows the score.</summary>
    public bool isScoreSet { get; set; } = true;

    /// <summary>A win plays a dance before its result.</summary>
    public bool isCongratsScreenSet { get; set; } = true;

    /// <summary>Which dance plays next.</summary>
    public int danceCurrentCounter { get; set; }

    /// <summary>A plain shuffle rather than a deal known to be winnable.</summary>
    public bool randomDeal { get; set; }

    public bool isSolutionMode { get; set; }

    /// <summary>The turns of the stock in this deal.</summary>
    public int countDeckTurn { get; set; }

    public int currentLayout { get; set; }

    /// <summary>The table layouts that the player has enabled.</summary>
    public List<int> layouts { get; set; } = [];

    public bool isGameStarted { get; set; }

    public bool isGameWon { get; set; }

    /// <summary>A setting changed that needs a new deal.</summary>
    public bool isCriticalChanges { get; set; }

    /// <summary>The deal is a daily challenge.</summary>
    public bool isCalendarGame { get; set; }

    /// <summary>The deck line and the solution line of the stored deal.</summary>
    public string?[] calendarData { get; set; } = new string?[2];

    public string calendarDataSpider { get; set; } = "";

    public int calendarGameDay { get; set; }

    public int calendarGameMonth { get; set; }

    public int calendarGameYear { get; set; }

    /// <summary>The draw count that the daily challenge began with.</summary>
    public bool calendarIsOneCardSet { get; set; }

    /// <summary>The running total of cumulative Vegas under the present draw count.</summary>
    public int VegasTotal
    {
        get => isOneCardSet ? scoreComulativeVegasOne : scoreComulativeVegasThree;
        set => _ = isOneCardSet ? scoreComulativeVegasOne = value : scoreComulativeVegasThree = value;
    }

    /// <summary>The score that one deal hands on to the next. None is, unless scoring is cumulative.</summary>
    public int CarriedScore
    {
        get => isCumulativeVegasSet ? VegasTotal : 0;
        set => VegasTotal = isCumulativeVegasSet ? value : VegasTotal;
    }

    /// <summary>What tells the modes of one game apart.</summary>
    internal (bool, int, int) Variant => (isOneCardSet, stockRuns, numberOfSuitSpider);
}
