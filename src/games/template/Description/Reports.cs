namespace Tarvello.Games;

/// <summary>
/// The occasions that a game reports to the shell, besides the end of a deal, which all games report.
/// </summary>
[Flags]
public enum Reports
{
    None = 0,

    /// <summary>An ordinary deal has begun.</summary>
    Deal = 1,

    /// <summary>A daily challenge has begun.</summary>
    Challenge = 2,

    /// <summary>The game of an earlier run has been laid out again.</summary>
    Resume = 4,

    /// <summary>A restart, as a failure and a new begin.</summary>
    Restart = 8,

    /// <summary>A deal given up for a new one, as a failure.</summary>
    Abandon = 16,

    /// <summary>The hint button has shown a move.</summary>
    Hint = 32,

    /// <summary>The choices of the new-game menu ask for an interstitial.</summary>
    MenuAds = 64,

    /// <summary>The player has come back from home to the table, as a begin.</summary>
    Reopening = 128,

    All = Deal | Challenge | Resume | Restart | Abandon | Hint | MenuAds | Reopening,

    /// <summary>The hint button has pointed at the stock. Most games keep that to themselves.</summary>
    StockHint = 256,
}
