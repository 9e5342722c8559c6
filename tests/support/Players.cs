namespace Tarvello.Tests;

/// <summary>Players at the home screen who have rated the app, so that no prompt gets in their way.</summary>
public static class Players
{
    private static readonly (string, object) HasRated = ("HasGotoTheMarketKey", true);

    /// <summary>On the first launch, without the cash features.</summary>
    public static TestApp New(string settings = "{}", DateTime? now = null, params (string, object)[] stored) =>
        TestApp.Start(settings: settings, now: now, stored: [HasRated, .. stored]);

    /// <summary>Has the cash features, and enough wins for ads, the wheel and scratch cards.</summary>
    public static TestApp WithCash(params (string, object)[] stored) => New(
        ServiceActions.CashSettings,
        stored: [("PassGuide", 1), ("PassLevel_GameStaticSaverKey", 10), ("GetNewPlayerReward", 1), .. stored]);

    extension(TestApp app)
    {
        public (int Coins, int Gems, int Cents) Balances =>
            (app.Coins, App.Instance.CurrencyModel.Gem, App.Instance.CurrencyModel.CashInt);

        /// <summary>Clicks a button several times within one frame.</summary>
        public TestApp Hammer(string name)
        {
            app.WaitUntil(() => app.CanClick(name));
            var button = app.Runtime.Scenes.LiveNodes
                .First(node => node.Name == name && app.Runtime.Pointer.CanReach(node));
            var pixel = Screen.ToPixels(button.WorldPosition);
            for (var i = 0; i < 3; i++)
            {
                app.Runtime.Pointer.Press(pixel);
                app.Runtime.Pointer.Release(pixel);
            }

            return app.Step();
        }

        /// <summary>Quits and comes back at another time.</summary>
        public TestApp ReturnAt(DateTime time)
        {
            app.Quit().Platform.Now = time;
            return app.Launch().WaitUntilReady();
        }
    }
}
