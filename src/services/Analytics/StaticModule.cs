/*
 * Turns game happenings into named events and sends them by three routes. Plain events go through
 * LogEvent, which the static using takes from IStaticDelegate, to the sinks. The methods ending in
 * StageNew make the sinks' own stage calls instead, with an id that contains the mode. Milestones
 * bypass the sinks and go straight to AttributionManager, so the IsOpen switch does not hold them
 * back. The class keeps no state: whether and when something happened is for the caller to know.
 */
using static Tarvello.IStaticDelegate;

namespace Tarvello;

/// <summary>
/// The catalogue of analytics events: the one place where they get their names, parameters and formats. Reports are
/// built on these names, so their spelling stays as it is.
/// </summary>
public static class StaticModule
{
    /// <summary>
    /// Inclusive lower bound for the new-easy events: stage 1999 sends none, stage 2000 does.
    /// </summary>
    private const int FirstNewEasyStage = 2000;
    /// <summary>
    /// The event name in SetLevel spells out 40 on its own, so changing this number would not
    /// change the name.
    /// </summary>
    private const int VeteranLevel = 40;

    /// <summary>
    /// Shared by AttributionWatchADInter and AttributionWatchADReward, so a change here alters both
    /// series. As a span of constants it allocates no array on each read.
    /// </summary>
    private static ReadOnlySpan<int> AdMilestones => [1, 5, 10, 20, 30, 40, 50, 60, 80, 90, 100];

    // Login, loading and home
    public static void Network_Login() => LogEvent("Network_Login");
    /// <summary>
    /// Nothing here remembers whether this is the first time. The caller has to send the First_
    /// events at the right moment.
    /// </summary>
    public static void First_Network_Login() => LogEvent("First_Network_Login");
    public static void Network_NetLogin() => LogEvent("Network_NetLogin");
    public static void Network_LocalLogin() => LogEvent("Network_LocalLogin");
    public static void Network_LoginFailed() => LogEvent("Network_LoginFailed");
    public static void Network_EnterLoading() => LogEvent("Network_EnterLoading");
    public static void First_Network_EnterLoading() => LogEvent("First_Network_EnterLoading");
    public static void First_Network_EnterPortal() => LogEvent("First_Network_EnterPortal");
    public static void First_Install_NoMessage() => LogEvent("First_Install_NoMessage");
    public static void Network_EnterGame() => LogEvent("Network_EnterGame");
    public static void Network_Stage1BackHome() => LogEvent("Network_Stage1BackHome");
    public static void Network_ReceiveTUISONG() => LogEvent("Network_ReceiveTUISONG");
    /// <summary>
    /// The parameter is the mode's own text, so renaming a GameMode member would change the values
    /// in the reports.
    /// </summary>
    public static void ClickGameMode(GameMode mode) => LogEvent("ClickGameMode", "modeName", $"{mode}");
    /// <summary>
    /// The class name is needed: a bare SetAccount would mean this very method and call itself
    /// without end.
    /// </summary>
    public static void SetAccount(string accountId) => IStaticDelegate.SetAccount(accountId);

    // No sink takes personal details.
    public static void SetAccountName(string name) { }
    public static void SetGender(int type) { }

    // Install attribution
    public static void AttributionInstallType(string status) => LogEvent("Attribution_Install_Type", "status", status);
    /// <summary>
    /// The source may be empty, since AttributionManager passes "" when the conversion data names
    /// none.
    /// </summary>
    public static void AttributionMediaSource(string source) =>
        LogEvent("Attribution_Media_Source", "media_source", source);
    /// <summary>
    /// AttributionManager sends "normal" for an install that counts as organic and "cash" for the
    /// rest, on a first launch only.
    /// </summary>
    public static void AttributionPlayerType(string type) => LogEvent("Attribution_Player_Type", "type", type);
    /// <summary>
    /// A bool is formatted as "True" or "False", because the sinks take integers and texts but no
    /// bools. CashGate sends this once it has applied the first attribution answer.
    /// </summary>
    public static void CanRedeem(bool canRedeem) => LogEvent("Can_Redeem", "redeem", $"{canRedeem}");

    // Ads
    public static void RewardTriger(string pos) => LogEvent("Reward_Triger", "pos", pos);
    public static void RewardLoading() => LogEvent("Reward_Loading");
    public static void RewardLoadingYes() => LogEvent("Reward_Loading_Yes");
    public static void RewardLoadingReplace() => LogEvent("Reward_Loading_Replace");
    public static void RewardLoadingNo() => LogEvent("Reward_Loading_No");
    public static void RewardCompleted() => LogEvent("Reward_Completed");
    public static void RewardCancel() => LogEvent("Reward_Cancel");
    public static void ADInsertitialTriger(string pos) => LogEvent("AD_Insertitial_Triger", "pos", pos);
    public static void ADInsertitialNo() => LogEvent("AD_Insertitial_No");
    public static void ADMRecsTriger() => LogEvent("AD_MRecs_Triger");
    public static void ADMRecsNo() => LogEvent("AD_MRecs_No");
    public static void ShowFlyADBox() => LogEvent("AD_ShowFlyADBox");
    public static void ClickFlyADBox() => LogEvent("AD_ClickFlyADBox");
    public static void OpenFlyADBox() => LogEvent("AD_OpenFlyADBox");

    // Economy, results and boosters
    public static void CoinUse(int num) => LogEvent("Coin_Use_Num", "Num", num);
    /// <summary>
    /// Shares its name with the amount overload and is picked by argument type: a text goes to the
    /// Pos event, an integer to the Num event.
    /// </summary>
    public static void CoinUse(string pos) => LogEvent("Coin_Use_Pos", "pos", pos);
    /// <summary>
    /// Picks the integer overload of LogEvent, so the amount reaches the sinks as a number. Ids and
    /// indexes elsewhere are formatted as text.
    /// </summary>
    public static void CoinGet(int num) => LogEvent("Coin_Get_Num", "Num", num);
    public static void CoinGet(string pos) => LogEvent("Coin_Get_Pos", "pos", pos);
    public static void ShowCashUI() => LogEvent("Cash_UI_Show");
    /// <summary>
    /// Rounds to two decimals and pads with zeros, so 12.5 becomes 12.50, with the decimal
    /// separator of the current culture.
    /// </summary>
    public static void CashInfo(float value) => LogEvent("Cash_Value", "value", $"{value:0.00}");
    public static void ClaimDailyMission(int missionIndex) =>
        LogEvent("ClaimDailyMission", "missionIndex", $"{missionIndex}");
    public static void ResultChestShow() => LogEvent("Result_Chest_Show");
    public static void ResultClickOpenChest() => LogEvent("Result_Click_Open_Chest");
    public static void ResultClickClose() => LogEvent("Result_Click_Close");
    public static void GameUndo(GameMode gameMode) => LogEvent("Game_Undo", "gameMode", $"{gameMode}");
    /// <summary>
    /// The event name differs from the method name here, so search for Game_Magic when tracing a
    /// report back to the code.
    /// </summary>
    public static void GameMoFaBang(GameMode gameMode) => LogEvent("Game_Magic", "gameMode", $"{gameMode}");
    public static void GameHint(GameMode gameMode) => LogEvent("Game_Hint", "gameMode", $"{gameMode}");
    public static void GameClickAddGold(GameMode gameMode) =>
        LogEvent("Game_Click_Add_Gold", "gameMode", $"{gameMode}");
    public static void NewPlayerRewardShow() => LogEvent("New_Plyer_Reward_Show");
    public static void NewPlayerRewardClaim() => LogEvent("New_Plyer_Reward_Claim");

    /// <summary>
    /// Sends two separate events because LogEvent takes a single parameter. Nothing in the events
    /// ties the amount to the position.
    /// </summary>
    public static void CoinUse(int num, string pos)
    {
        CoinUse(num);
        CoinUse(pos);
    }

    // Lucky wheel and scratch cards
    public static void LuckyWheelGetDrawCount() => LogEvent("Lucky_Wheel_Get_Draw_Count");
    public static void LuckyWheelShow() => LogEvent("Lucky_Wheel_Show");
    public static void LuckyWheelDraw(string type) => LogEvent("Lucky_Wheel_Draw", "type", type);
    public static void LuckyWheelReward(int index) => LogEvent("Lucky_Wheel_Reward", "index", $"{index}");
    public static void ScratchCardCanShow(bool show) => LogEvent("ScratchCard_Can_Show", "show", $"{show}");
    public static void ScratchCardTriger() => LogEvent("ScratchCard_Triger");
    public static void ScratchCardAgainTriger() => LogEvent("ScratchCard_Again_Triger");
    public static void ScratchCardAgainYes() => LogEvent("ScratchCard_Again_Yes");
    public static void ScratchCardAgainNo() => LogEvent("ScratchCard_Again_No");
    public static void ScratchCardViewMain() => LogEvent("ScratchCard_View_Main");
    public static void ScratchCardViewHelp() => LogEvent("ScratchCard_View_Help");
    public static void ScratchCardViewResult() => LogEvent("ScratchCard_View_Result");
    public static void ScratchCardClaimBasicReward() => LogEvent("ScratchCard_Claim_BasicReward");
    public static void ScratchCardClaimExtraReward() => LogEvent("ScratchCard_Claim_ExtraReward");

    // Settings, social and notifications
    public static void GameSetCardBack(int id) => LogEvent("Game_Set_Card_Back", "id", $"{id}");
    public static void GameSetCardFace(int id) => LogEvent("Game_Set_Card_Face", "id", $"{id}");
    public static void GameSetBackGround(int id) => LogEvent("Game_Set_Back_Ground", "id", $"{id}");
    public static void GameSetLanguage(string language) => LogEvent("Game_Set_Language", "language", language);
    public static void SystemDefaultLanguage(string language) =>
        LogEvent("Game_System_Default_Language", "language", language);
    public static void ShareClick() => LogEvent("Share_Click");
    public static void ClickBindSocial() => LogEvent("Social_ClickBind");
    public static void BindSocialSuccess() => LogEvent("Social_BindSuccess");
    public static void LocalNofificationScheduled() => LogEvent("LocalNofification_Scheduled");
    public static void LocalNofificationCancel() => LogEvent("LocalNofification_Cancel");
    public static void LocalNofificationInvokeApp() => LogEvent("LocalNofification_InvokeApp");

    // Tutorial
    public static void KlondikeGuideAsk() => LogEvent("Guide_Klondike_Ask");
    public static void KlondikeGuideAgree() => LogEvent("Guide_Klondike_Agree");
    public static void KlondikeGuideBegin() => LogEvent("Guide_Klondike_Begin");
    public static void KlondikeGuideComplete() => LogEvent("Guide_Klondike_Complete");
    /// <summary>
    /// Pads the step to two digits, so step 3 is sent as "03" and step 12 as "12".
    /// </summary>
    public static void KlondikeGuideSkip(int stepIndex) => LogEvent("Guide_Klondike_Skip", "Step", $"{stepIndex:00}");
    /// <summary>
    /// Tutorial stages have events of their own and do not touch the Stage_ events, but share their
    /// four-digit ids.
    /// </summary>
    public static void BeginGuideStage(GameMode gameMode, int stageNumber) =>
        LogEvent("Guide_Begin", "stageId", StageId(stageNumber));
    public static void CompletedGuideStage(GameMode gameMode, int stageNumber) =>
        LogEvent("Guide_Completed", "stageId", StageId(stageNumber));
    public static void FailedGuideStage(GameMode gameMode, int stageNumber, string cause) =>
        LogEvent("Guide_Failed", "stageId", StageId(stageNumber));

    // Cross-promotion
    public static void MoreGameInterShow(string gameName) => LogEvent("More_Game_Inter_Show", "game", gameName);
    public static void MoreGameInterClick(string gameName) => LogEvent("More_Game_Inter_Click", "game", gameName);

    /// <summary>
    /// One click gives two events, one by game and one by position, as an event holds one
    /// parameter.
    /// </summary>
    public static void MoreGameClick(string gameName, string pos)
    {
        LogEvent("More_Game_Click", "game", gameName);
        LogEvent("More_Game_Click_Pos", "pos", pos);
    }

    // Stages and levels
    public static void BeginStage(GameMode gameMode, int stageNumber)
    {
        // Counts by mode first, then by stage within the mode. Klondike stage 2000 gives
        // Stage_Begin with "Klondike", Stage_Klondike_Begin with "2000" and
        // Stage_Klondike_New_Easy_Begin with "02000"; stage 7 gives only the first two, the second
        // with "0007".
        LogEvent("Stage_Begin", "modeName", $"{gameMode}");
        BeginStageByMode(gameMode, StageId(stageNumber));
        BeginStageNewEasy(gameMode, stageNumber);
    }

    /// <summary>
    /// Mirrors BeginStage event for event, so that starts and completions can be compared. Keep the
    /// two in step.
    /// </summary>
    public static void CompletedStage(GameMode gameMode, int stageNumber)
    {
        LogEvent("Stage_Completed", "modeName", $"{gameMode}");
        CompletedStageByMode(gameMode, StageId(stageNumber));
        CompletedStageNewEasy(gameMode, stageNumber);
    }

    /// <summary>
    /// Sends the mode event and the per-mode stage event. There is no new-easy event for failures.
    /// </summary>
    public static void FailedStage(GameMode gameMode, int stageNumber, string cause)
    {
        LogEvent("Stage_Failed", "modeName", $"{gameMode}");
        FailedStageByMode(gameMode, StageId(stageNumber));
    }

    /// <summary>
    /// The mode becomes part of the event name, so each mode has its own series. The id is sent as
    /// given, so a direct caller must format it as StageId does.
    /// </summary>
    public static void BeginStageByMode(GameMode gameMode, string stageId) =>
        LogEvent($"Stage_{gameMode}_Begin", "stageId", stageId);
    public static void CompletedStageByMode(GameMode gameMode, string stageId) =>
        LogEvent($"Stage_{gameMode}_Completed", "stageId", stageId);
    public static void FailedStageByMode(GameMode gameMode, string stageId) =>
        LogEvent($"Stage_{gameMode}_Failed", "stageId", stageId);

    /// <summary>
    /// May be called for any mode and stage, as LogNewEasy filters out those that do not qualify.
    /// </summary>
    public static void BeginStageNewEasy(GameMode gameMode, int stageIndex) =>
        LogNewEasy("Stage_Klondike_New_Easy_Begin", gameMode, stageIndex);
    public static void CompletedStageNewEasy(GameMode gameMode, int stageIndex) =>
        LogNewEasy("Stage_Klondike_New_Easy_Completed", gameMode, stageIndex);

    /// <summary>
    /// Reaches the sinks' stage calls, which BeginStage above does not, so a caller that wants both
    /// must call both. The class name is needed because a bare BeginStage would find only the
    /// method of this class.
    /// </summary>
    public static void BeginStageNew(GameMode gameMode, int stageNumber) =>
        IStaticDelegate.BeginStage($"{gameMode}", MissionId(gameMode, stageNumber));
    public static void CompletedStageNew(GameMode gameMode, int stageNumber) =>
        IStaticDelegate.CompletedStage($"{gameMode}", MissionId(gameMode, stageNumber));
    /// <summary>
    /// Must build the same id as BeginStageNew for the same stage, or the failure would not match
    /// its start. Here the cause does travel to the sinks.
    /// </summary>
    public static void FailedStageNew(GameMode gameMode, int stageNumber, string cause) =>
        IStaticDelegate.FailedStage($"{gameMode}", MissionId(gameMode, stageNumber), cause);

    public static void SetLevel(int level)
    {
        // Feeds three routes in turn. Level 5 gives the sinks' LevelUp and the milestone
        // Level_Up_5; level 6 gives only LevelUp; level 40 gives LevelUp and the event below,
        // since 40 is no level milestone.
        LevelUp(level);
        AttributionLevelUp(level);
        // Holds for 40 and for every level above it, so level 41 sends the event too, with "41" as
        // its value.
        if (level >= VeteranLevel)
            LogEvent("Player_Level_Reach_40", "level", $"{level}");
    }

    // Milestones, which go to the attribution service and to no sink
    public static void AttributionLevelUp(int level) => Milestone("Level_Up_", level, [2, 3, 4, 5, 10, 15, 20]);
    /// <summary>
    /// Day 1 sends nothing: the first milestone is Login_Day_2.
    /// </summary>
    public static void AttributionLogin(int day) => Milestone("Login_Day_", day, [2, 3, 7]);
    public static void AttributionWatchADInter(int count) => Milestone("AD_Inter_", count, AdMilestones);
    public static void AttributionWatchADReward(int count) => Milestone("AD_Reward_", count, AdMilestones);
    /// <summary>
    /// Takes the running count of finished stages, not a stage number: a count of 10 sends
    /// Finish_Stage_10 and a count of 11 sends nothing.
    /// </summary>
    public static void AttributionFinishStage(int stageCount) =>
        Milestone("Finish_Stage_", stageCount, [1, 2, 3, 4, 5, 10, 20]);

    /// <summary>
    /// Four digits at least: 7 becomes "0007", and 12345 stays whole. The padding makes text order
    /// equal number order up to 9999.
    /// </summary>
    private static string StageId(int stageNumber) => $"{stageNumber:0000}";

    /// <summary>
    /// Five digits, unlike StageId, with the mode in front: Klondike stage 12 becomes
    /// "Klondike_00012". The mode keeps equal stage numbers of different modes apart.
    /// </summary>
    private static string MissionId(GameMode gameMode, int stageNumber) => $"{gameMode}_{stageNumber:00000}";

    private static void LogNewEasy(string name, GameMode gameMode, int stageIndex)
    {
        // Both conditions must hold, so a high stage in another mode sends nothing. The number
        // gets five digits here, not the four of StageId.
        if (gameMode == GameMode.Klondike && stageIndex >= FirstNewEasyStage)
            LogEvent(name, "stage", $"{stageIndex:00000}");
    }

    /// <summary>
    /// Matches exact values rather than thresholds: a count that jumps from 9 to 11 sends nothing
    /// for 10. Callers therefore have to report each step, and reporting the same milestone twice
    /// sends it twice.
    /// </summary>
    private static void Milestone(string prefix, int value, ReadOnlySpan<int> milestones)
    {
        // Without an AttributionManager instance the milestone is lost, as nothing stores it for
        // later.
        if (milestones.Contains(value))
            AttributionManager.InstanceOrNull?.SendEvent($"{prefix}{value}");
    }
}
