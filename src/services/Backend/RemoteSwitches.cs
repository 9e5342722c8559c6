/*
 * Turns fetched remote values into settings that the rest of the app reads. After a successful
 * fetch has been activated, BackendRemoteConfigManager calls Apply, which reports three values as
 * user properties and copies values into the systems and stores that use them. Reads go through
 * Switch or Number to BackendGetValue, so a missing or malformed value becomes false or zero
 * instead of an exception. Apply runs before the manager settles, so code that waits for
 * HasSettled finds the stores already filled.
 */
namespace Tarvello;

/// <summary>The remote values that tune the app, and the stores that they are copied into after each fetch.</summary>
public static class RemoteSwitches
{
    private const string ExtraInterstitial = "ad_3_reward_with_insert";
    private const string ScratchCard = "show_scratch_card";
    private const string CardBack = "card_back_default_id";
    private const string CardFace = "card_face_default_id";
    private const string Background = "background_default_id";
    private const string InterstitialGap = "ad_inter_type";
    private const string EasyLevels = "klondike_esay_level";
    private const string DetailGuide = "klondike_detail_guide";
    private const string LuckyWheel = "lucky_wheel_show";
    private const string NewAutoRule = "klondike_new_auto_rule";
    private const string MoreGames = "more_game_show";

    /// <summary>
    /// Before the backend is initialized, GetValue calls ToString on a default and parses the text
    /// again, so a default must survive that round trip: true becomes "True" and reads back as
    /// true.
    /// </summary>
    internal static IReadOnlyDictionary<string, object> Defaults { get; } = new Dictionary<string, object>
    {
        [ExtraInterstitial] = true,
        ["game_show_cash"] = false,
        [ScratchCard] = true,
        [CardBack] = 0,
        [CardFace] = 0,
        [Background] = 0,
        [InterstitialGap] = 0,
        [EasyLevels] = false,
        [DetailGuide] = false,
        [LuckyWheel] = false,
        [NewAutoRule] = false,
        [MoreGames] = false,
    };

    // The second launch also counts as the first until its login, which may wait for the player. Values that arrive
    // in that gap must not undo the art that the player has chosen.
    private static bool IsFirstLaunch => App.Instance.GameStatic.IsFirstLaunch() && !SDKManager.HasLaunchedBefore;

    /// <summary>
    /// These are static extension members: callers write SDKManager.GetCardBack() as if the method
    /// were declared there, and need this namespace in scope.
    /// </summary>
    extension(SDKManager)
    {
        public static T? BackendGetValue<T>(string keyValue)
            where T : IParsable<T> => BackendRemoteConfigManager.GetValue<T>(keyValue);

        public static bool AD3RewardWithInsert() => Logged(ExtraInterstitial, Switch(ExtraInterstitial));

        public static bool ShowScratchCard() => Logged(ScratchCard, Switch(ScratchCard));

        /// <summary>The games between two interstitials of a cash player; zero or less means none.</summary>
        public static int GetADInterType() => Number(InterstitialGap);

        public static int GetCardBack() => Number(CardBack);

        public static int GetCardFace() => Number(CardFace);

        public static int GetBackground() => Number(Background);

        public static bool GetKlondikeDetailGuideConfig() => Switch(DetailGuide);

        public static bool GetKlondikeNewAutoRuleConfig() => Switch(NewAutoRule);

        public static bool GetLuckyWheelConfig() => Switch(LuckyWheel);

        public static bool GetMoreGameShowConfig() => Switch(MoreGames);

        // Apply calls this after each successful fetch, but the stored card back changes only on a
        // first launch and only for an ID that has an image. In the other cases the method just
        // logs.
        public static void SetCardBackFirstLaunch()
        {
            if (IsFirstChoice(CardBack, ImageSettings.Instance.cardbackHiResolurion.Length))
                SettingStorage.CardBackID = Number(CardBack);
            LDebug.Log($"SetCardBackFirstLaunch IsFirstLaunch:{IsFirstLaunch},"
                + $"CardBackID:{SettingStorage.CardBackID},GetCardBack:{Number(CardBack)}");
        }

        public static void SetCardFaceFirstLaunch()
        {
            // The limit is the number of face groups, because the ID selects a whole group and not
            // a single image.
            if (IsFirstChoice(CardFace, ImageSettings.Instance.cardFaceGroups.Length))
                SettingStorage.CardFaceID = Number(CardFace);
            LDebug.Log($"SetCardFaceFirstLaunch IsFirstLaunch:{IsFirstLaunch},"
                + $"CardFaceID:{SettingStorage.CardFaceID},GetCardFace:{Number(CardFace)}");
        }

        public static void SetBackgroundFirstLaunch()
        {
            if (IsFirstChoice(Background, ImageSettings.Instance.background.Length))
                SettingStorage.BackgroundID = Number(Background);
            LDebug.Log($"SetCardBackFirstLaunch IsFirstLaunch:{IsFirstLaunch},"
                + $"BackgroundID:{SettingStorage.BackgroundID}");
        }

        // Logged hands back the value it logs, so one read of the switch serves both the log and
        // the guide system.
        public static void SetKlondikeDetailGuideConfig() => App.Instance.GetSystem<GuideSystem>().OpenDetailGuide =
            Logged(nameof(SetKlondikeDetailGuideConfig), Switch(DetailGuide));

        public static void SetKlondikeNewAutoRuleConfig() => SolitaireGlobal.SetKlondikeNewAutoCompleteRule(
            Logged(nameof(SetKlondikeNewAutoRuleConfig), Switch(NewAutoRule)));

        public static void SetKlondikeEasyLevelConfig() =>
            CustomStageLoader.ShowNewEasyLevel = Logged(nameof(SetKlondikeEasyLevelConfig), Switch(EasyLevels));

        public static void SetLuckyWheelShowConfig()
        {
            var wheel = App.Instance.GetSystem<LuckyWheelSystem>();
            wheel.OpenLuckyWheel = Switch(LuckyWheel);
            // OpenLuckyWheel is read back from the system, so the log shows what it holds after
            // the assignment beside the remote value.
            LDebug.Log($"SetLuckyWheelShowConfig ret:{Switch(LuckyWheel)},OpenLuckyWheel:{wheel.OpenLuckyWheel}");
        }

        // MoreGameSystem writes this flag to storage, so the last fetched value outlives the run
        // and applies at the next start until another fetch replaces it.
        public static void SetMoreGameShowConfig() => App.Instance.GetSystem<MoreGameSystem>()
            .SetShowMoreGameADEntry(Logged(nameof(SetMoreGameShowConfig), Switch(MoreGames)));
    }

    /// <summary>
    /// BackendRemoteConfigManager calls this only once the fetched values are active; run earlier,
    /// it would copy defaults or older values. When a fetch fails it is not called, and the stores
    /// keep what they had.
    /// </summary>
    internal static void Apply()
    {
        // User properties are text, so a switch is sent as "True" or "False" and a number as its
        // digits.
        BackendManager.SetUserProperty(ExtraInterstitial, $"{Switch(ExtraInterstitial)}");
        BackendManager.SetUserProperty(ScratchCard, $"{Switch(ScratchCard)}");
        BackendManager.SetUserProperty(InterstitialGap, $"{Number(InterstitialGap)}");
        StaticModule.ScratchCardCanShow(Switch(ScratchCard));
        SDKManager.SetCardBackFirstLaunch();
        SDKManager.SetCardFaceFirstLaunch();
        SDKManager.SetBackgroundFirstLaunch();
        SDKManager.SetKlondikeDetailGuideConfig();
        SDKManager.SetKlondikeNewAutoRuleConfig();
        SDKManager.SetKlondikeEasyLevelConfig();
        SDKManager.SetLuckyWheelShowConfig();
        SDKManager.SetMoreGameShowConfig();
        LDebug.Log($"{ScratchCard}:{Switch(ScratchCard)},{CardFace}:{Number(CardFace)},{CardBack}:{Number(CardBack)}");
    }

    /// <summary>
    /// Only the words true and false parse, in upper or lower case. A remote value of "1" is no
    /// bool and therefore reads as false.
    /// </summary>
    private static bool Switch(string key) => SDKManager.BackendGetValue<bool>(key);

    /// <summary>
    /// Reads a long first, so that a value too large for an int still parses, then clamps it to the
    /// int range: 3000000000 becomes 2147483647. Parsed directly as an int, it would fail and read
    /// as 0.
    /// </summary>
    private static int Number(string key) => int.CreateSaturating(SDKManager.BackendGetValue<long>(key));

    /// <summary>
    /// Guards the art IDs, which must be valid indexes from 0 to choices - 1: with four choices, 3
    /// passes while 4 and -1 are refused, and the player's setting stays as it was.
    /// </summary>
    private static bool IsFirstChoice(string key, int choices) =>
        IsFirstLaunch && Number(key) >= 0 && Number(key) < choices;

    private static bool Logged(string name, bool value)
    {
        LDebug.Log($"{name} ret:{value},");
        return value;
    }
}
