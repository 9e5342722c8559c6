/*
 * Launches the app with chosen remote values, failures and push messages, and checks what reaches
 * the game systems, the stored settings and the log. Some values are kept in stores that outlive a
 * launch, while the getters answer from the current fetch, and the tests tell the two apart.
 */
namespace Tarvello.Tests.Services;

public class BackendTests
{
    private static bool WheelIsOpen => App.Instance.GetSystem<LuckyWheelSystem>().OpenLuckyWheel;

    [Fact]
    public void TheShippedValuesOpenTheWheelAndTheTutorialAndOthersReachTheirStores()
    {
        // The keys are matched as text, so their spelling has to stay exactly as it is here.
        using var app = ServicesApp.Start(standIns: """
            { "RemoteValues": { "klondike_esay_level": true, "more_game_show": true, "ad_inter_type": 3 } }
            """);

        Assert.True(WheelIsOpen && App.Instance.GetSystem<GuideSystem>().OpenDetailGuide);
        Assert.True(CustomStageLoader.ShowNewEasyLevel);
        Assert.True(App.Instance.GetSystem<MoreGameSystem>().GetShowMoreGameADEntry());
        Assert.Equal(3, SDKManager.GetADInterType());
        Assert.Contains("ad_inter_type value=3", app.Journal("backend", "property"));
    }

    [Theory]
    [InlineData("Backend", "Stalls", "BackendManager Init ....")]
    [InlineData("Backend", "Fails", "UnavailableOther")]
    [InlineData("RemoteConfig", "Fails", "Fetch failed for unknown reason")]
    [InlineData("RemoteConfig", "Dry", "Fetch throttled until ")]
    public void WithoutAFetchTheGettersGiveDefaultsAndEarlierSwitchesStay(string service, string health, string logged)
    {
        // The first launch works and stores its switches; the changed settings apply from the
        // relaunch on.
        using var app = ServicesApp.Start();
        app.Settings = $$"""{ "StandInSettings": { "{{service}}": "{{health}}" } }""";
        // Only a failing backend logs an error; the other cases leave ordinary log lines.
        if ((service, health) == ("Backend", "Fails"))
            app.ExpectError(logged);

        app.Relaunch().Wait(0.2f);

        Assert.Contains(app.LogLines, line => line.Contains(logged));
        Assert.True(WheelIsOpen && SDKManager.ShowScratchCard() && SDKManager.AD3RewardWithInsert());
        // The wheel stays open from the earlier launch although its getter now gives the default
        // false, as does an unknown key.
        Assert.False(SDKManager.GetLuckyWheelConfig() || SDKManager.BackendGetValue<bool>("unknown"));
    }

    /// <summary>
    /// Indexes without a card back leave 0. 4294967299 is 2^32 + 3 and would turn into a valid 3 if
    /// it were cut to 32 bits. In the last row 3 is valid, but a launch has already been counted.
    /// </summary>
    [Theory]
    [InlineData(0, "3", 3)]
    [InlineData(0, "99", 0)]
    [InlineData(0, "-1", 0)]
    [InlineData(0, "4294967299", 0)]
    [InlineData(1, "3", 0)]
    public void RemoteArtIsGivenOnlyToAFirstLaunchAndOnlyIfItExists(int earlierLaunches, string index, int expected)
    {
        using var app = new TestApp
        {
            Settings = $$"""
                {
                  "NetworkSetting": { "IpLookup1": "http://localhost/" },
                  "StandInSettings": { "RemoteValues": { "card_back_default_id": {{index}} } }
                }
                """,
        };

        // With no network the launch is not counted until the player has answered a question.
        app.Platform.HasNetwork = false;
        // The launch count is stored beforehand, so 0 makes this the first launch and 1 a later
        // one.
        app.Store(("GameLaunch_GameStaticSaverKey", earlierLaunches)).Launch().Wait(0.5f);

        Assert.True(WheelIsOpen);
        Assert.Equal(expected, Storage.Instance.GetInt("CardBackIDKey", 0));
    }

    [Fact]
    public void OnlyAPushMessageWithANotificationIsCounted()
    {
        using var app = ServicesApp.Start(standIns: """
            { "PushMessages": [{ "From": "daily", "Notification": { "Title": "Hello" } }, { "Data": { "gift": "1" } }] }
            """);

        // Two messages arrive but only the first has a notification. The second is still logged
        // with its data.
        Assert.Single(app.Events, "Network_ReceiveTUISONG");
        Assert.Contains(app.LogLines, line => line.EndsWith("Count:1,data:item key:gift,value:1;"));
    }
}
