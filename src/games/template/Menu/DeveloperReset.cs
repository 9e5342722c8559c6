namespace Tarvello.Games;

/// <summary>A developer's aid: wipes the player's data, and leaves a game with every switch on.</summary>
/// <param name="OwnValues">Sets what only this game resets.</param>
public sealed record DeveloperReset(CalendarStart CalendarStart, Action<DealState> OwnValues)
{
    /// <summary>Named one by one, because the data folder may be any folder, with other things in it.</summary>
    private static readonly string[] OwnFiles = ["LinkApp", "analytics", "Resources/Data", "log.txt"];

    public void Run(StageManager stage)
    {
        Runtime.Current.Preferences.DeleteAll();
        Array.ForEach(OwnFiles, FileSaver.Delete);
        new GameProgress(stage.Description) { CalendarStart = CalendarStart }.Init();
        stage.Stats.ResetAllStats();
        ClearPlayerPref(stage.State);
        stage.SettingUpdateView();
        stage.OnNewGame(DealCause.Next);
    }

    private void ClearPlayerPref(DealState deal)
    {
        var shell = GameSettings.Instance;
        shell.IsSoundSet = shell.IsAutoTapMoveSet = shell.IsAutoHintSet = shell.IsHandSet = true;
        shell.IsMoveTimeSet = shell.IsEffectSet = deal.isOneCardSet = deal.isCongratsScreenSet = true;
        shell.VisualPlayBackgroundSet = shell.VisualCardBacksSet = 0;
        deal.isCumulativeVegasSet = false;
        deal.scoreComulativeVegasOne = deal.scoreComulativeVegasThree = deal.danceCurrentCounter = 0;
        OwnValues(deal);
    }
}
