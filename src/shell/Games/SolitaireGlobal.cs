namespace Tarvello;

/// <summary>
/// How games and rewards reach the shell and the current game. <see cref="GameReports"/>, <see cref="AdRules"/>,
/// <see cref="MagicRelay"/> and <see cref="SettingsRelay"/> add their operations to this class.
/// </summary>
public static class SolitaireGlobal
{
    public const string PassGuideKey = "PassGuide";
    public const string KlondikeNewAutoCompleteRuleKey = "KlondikeNewAutoCompleteRuleKey";
    public const int MagicPrice = 150;

    /// <summary>The mode being played; <see cref="GameMode.Null"/> at home.</summary>
    public static GameMode nowGameMode
    {
        get => Runtime.State<Session>().Mode;
        internal set => Runtime.State<Session>().Mode = value;
    }

    /// <summary>The state of the current game's deal; at home, one that no game reads.</summary>
    public static DealState Deal => GameRegistry.Find(nowGameMode)?.Deal ?? Runtime.State<DealState>();

    private static InGame InGame => SceneElementManager.Instance.Resolve<InGame>()
        ?? throw new InvalidOperationException("The game scene is not loaded.");

    public static StageManagerBase? GetStageManager() => GameRegistry.Find(nowGameMode)?.Stage;

    /// <summary>Writes the result that <see cref="ChangeToGameEndState"/> then books.</summary>
    public static void SetGameResultModel(int score, int time, int moves, GameResult result)
    {
        var model = InGame.GameResultModel;
        (model.GameMode, model.Result) = (nowGameMode, result);
        (model.Score, model.Time, model.Moves) = (score, time, moves);
    }

    /// <summary>Leaves the table for the home screen, with nothing to report.</summary>
    public static void ExitToHome() => SceneElementManager.Instance.Resolve<Level>()!.ExitToHome();

    public static void ChangeToGameEndState() => InGame.StateModel.CurrentState = InGameState.End;

    public static void ChangeToGamePlayingState() => InGame.StateModel.CurrentState = InGameState.Playing;

    public static bool IsDailyChallenge() => Deal.isCalendarGame;

    public static int GetSolitaireGameLevelIndex(bool dailyChallenge) => GetStageManager() switch
    {
        null => StageManagerBase.NoLevel,
        var stage => dailyChallenge ? stage.challengeLevelIndex : stage.normalLevelIndex,
    };

    /// <summary>Today's medal in a mode's daily challenge, from 0 for none to 1 for gold.</summary>
    public static float GetDailyChallengeProgress(GameMode gameMode) =>
        GameRegistry.Find(gameMode)?.GetCalendarProgress() ?? 0;

    public static void GameWin() => GetStageManager()?.OnGameCompleted();

    public static void GameStartChangeSetting()
    {
        if (GameRegistry.Find(nowGameMode) is { Preset: { } preset } game)
            preset(game.Deal, nowGameMode);
        Log.Info($"GameStartChangeSetting SolitaireSpider numberOfSuit:{Deal.numberOfSuitSpider}");
    }

    public static bool HasFinishGuide() => Storage.Instance.GetInt(PassGuideKey) > 0;

    public static void FinishGuide() => Storage.Instance.SetInt(PassGuideKey, 1);

    public static bool GetKlondikeNewAutoCompleteRule() => Storage.Instance.GetBool(KlondikeNewAutoCompleteRuleKey);

    public static void SetKlondikeNewAutoCompleteRule(bool flag) =>
        Storage.Instance.SetBool(KlondikeNewAutoCompleteRuleKey, flag);

    private sealed class Session
    {
        public GameMode Mode { get; set; } = GameMode.Klondike;
    }
}
