/*
 * Begin, completion and failure of a deal all go through Report, which logs once and then decides
 * separately on two analytics events: one numbered by the mode's wins, one by the level index. A
 * deal may therefore send both, one or neither. The guide and hint calls skip Report and send
 * their event directly.
 */
namespace Tarvello;

/// <summary>Why a deal counts as failed; the name is the cause that analytics gets.</summary>
public enum SolitaireGameFailedType
{
    Normal = 0,
    Restart = 1,
    Exit = 2,
    RandomShuffle = 3,
    WinningDeal = 4,
}

/// <summary>Turns what the games report about their deals into log lines and analytics events.</summary>
public static class GameReports
{
    private static GameMode Mode => SolitaireGlobal.nowGameMode;

    extension(SolitaireGlobal)
    {
        public static void SolitaireGameBegin() => Report(
            $"SolitaireGameBegin nowGameMode:{Mode}",
            StaticModule.BeginStageNew,
            StaticModule.BeginStage);

        public static void SolitaireGameCompleted() => Report(
            $"SolitaireGameCompleted nowGameMode:{Mode}",
            StaticModule.CompletedStageNew,
            StaticModule.CompletedStage);

        // The lambdas add the cause, so that both events fit the two-argument actions Report
        // takes.
        public static void SolitaireGameFailed(SolitaireGameFailedType failedType) => Report(
            $"SolitaireGameFailed nowGameMode:{Mode},failedType:{failedType}",
            (mode, stage) => StaticModule.FailedStageNew(mode, stage, $"{failedType}"),
            (mode, level) => StaticModule.FailedStage(mode, level, $"{failedType}"));

        public static void SolitaireClickHint() => StaticModule.GameHint(Mode);

        // The caller supplies the level, so neither the stage's indexes nor the win counters are
        // consulted.
        public static void SolitaireGameGuideLevelBegin(int levelIndex) =>
            StaticModule.BeginGuideStage(Mode, levelIndex);

        public static void SolitaireGameGuideLevelCompleted(int levelIndex) =>
            StaticModule.CompletedGuideStage(Mode, levelIndex);

        public static void SolitaireGameGuideLevelFailed(int levelIndex, SolitaireGameFailedType failedType) =>
            StaticModule.FailedGuideStage(Mode, levelIndex, $"{failedType}");
    }

    private static void Report(string what, Action<GameMode, int> byStageNumber, Action<GameMode, int> byLevelIndex)
    {
        var dailyChallenge = SolitaireGlobal.IsDailyChallenge();
        // Gives NoLevel, which is -1, when no table is open, and otherwise the daily or the normal
        // index.
        var levelIndex = SolitaireGlobal.GetSolitaireGameLevelIndex(dailyChallenge);
        LDebug.Log($"{what},dailyChallenge:{dailyChallenge},levelIndex:{levelIndex}");

        var counters = App.Instance.GameStatic;
        var countsStages = SolitaireGlobal.HasFinishGuide() && counters.NeedStatPassLevelNum;
        // A null count skips this event, but a count of 0 is still sent.
        if (countsStages && counters.PassLevelNumOf(Mode) is { } wins)
            byStageNumber(Mode, wins);
        // Independent of the guide and the counters: index 0 is reported, -1 is not.
        if (levelIndex >= 0)
            byLevelIndex(Mode, levelIndex);
    }
}
