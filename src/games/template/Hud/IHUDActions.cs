namespace Tarvello.Games;

/// <summary>
/// The game as its HUD sees it. Buttons only forward: reports, ads and payment are the stage's business.
/// </summary>
public interface IHUDActions
{
    /// <summary>The tag of the mode label: "challenge", "random" or "winning".</summary>
    string ModeTag { get; }

    /// <summary>A new deal can be asked for as a winnable one.</summary>
    bool DealsAreWinnable { get; }

    bool CanUndo { get; }

    /// <summary>The deal came with a solution that can be watched.</summary>
    bool HasSolution { get; }

    /// <summary>Any sign of life from the player. The first one of a deal starts the clock.</summary>
    void OnClickAnywhere();

    void OnOptionsPressed();

    void OnShowManualPressed();

    void OnDailyChallengePressed();

    void OnStatisticPressed();

    void OnHintsPressed();

    void OnUndoPressed();

    /// <param name="random">The player chose a random shuffle rather than a winning deal.</param>
    void OnNewGamePressed(bool random);

    void OnRestartPressed();

    /// <summary>The auto-complete button.</summary>
    void OnAuto();

    void OnSolutionPressed();

    void OnPauseSolution();

    /// <param name="speed">1, 2 or 3.</param>
    void OnPlaySolution(int speed);

    void OnExitSolution();
}
