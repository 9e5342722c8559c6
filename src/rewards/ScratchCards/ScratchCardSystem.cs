/*
 * Decides, card by card, whether a turned-up card brings a scratch card. ShowScratchCard adds the
 * card to the current mode's count, asks CanShow, and on a yes earns the reward, plays its flight,
 * reports it and marks the stage as served. The counts sit in memory, one record per mode.
 */
namespace Tarvello;

/// <summary>Awards a scratch card for turning up enough cards in one deal. The counts last only for the run.</summary>
public sealed class ScratchCardSystem : TolSystem
{
    private readonly Dictionary<GameMode, ScratchCardStageData> _scratchCardStages = [];

    /// <summary>Counts a card that the player turned up, and flies a scratch card from it if one is due.</summary>
    public void ShowScratchCard(Vector2 worldPosition)
    {
        // Counting comes first, so the tenth card itself can win. Refused cards count too: if no
        // ad is ready at the tenth, the eleventh can still succeed.
        RefreshStageData();
        if (!CanShow())
            return;
        DialogManager.Instance.GetDialog<ScratchCardDialog>().Earn();
        DialogManager.Instance.GetDialog<ScratchCardAnimDialog>().ShowAsync(worldPosition);
        StaticModule.ScratchCardTriger();
        RefreshShowScratchCardCount();
    }

    public bool CanShow() =>
        SDKManager.ShowScratchCard()
        && SDKManager.CanRedeem
        && SolitaireGlobal.CanShowAD()
        && SDKManager.IsRewardedAdReady()
        && _scratchCardStages.GetValueOrDefault(SolitaireGlobal.nowGameMode)?.CanShow() == true;

    private void RefreshStageData()
    {
        var mode = SolitaireGlobal.nowGameMode;
        var stageNum = SolitaireGlobal.GetSolitaireGameLevelIndex(SolitaireGlobal.IsDailyChallenge());
        // A new stage number replaces the mode's record, so both counts restart; switching modes
        // and returning to the same stage keeps them.
        if (!_scratchCardStages.TryGetValue(mode, out var stage) || !stage.IsSame(mode, stageNum))
            stage = _scratchCardStages[mode] = new ScratchCardStageData(mode, stageNum);
        stage.openCardCount++;
    }

    /// <summary>
    /// Relies on RefreshStageData having run, since the indexer throws for a mode without a record.
    /// </summary>
    private void RefreshShowScratchCardCount() =>
        _scratchCardStages[SolitaireGlobal.nowGameMode].showScratchCardCount++;

    private sealed class ScratchCardStageData(GameMode mode, int stageNum)
    {
        private const int needCardCount = 10;
        private const int showScratchCardMaxCountPreStage = 1;

        public int showScratchCardCount { get; set; }

        public int openCardCount { get; set; }

        public bool CanShow() =>
            openCardCount >= needCardCount && showScratchCardCount < showScratchCardMaxCountPreStage;

        public bool IsSame(GameMode otherMode, int otherStageNum) => mode == otherMode && stageNum == otherStageNum;
    }
}
