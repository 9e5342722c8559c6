namespace Tarvello.Tests;

/// <summary>Getting about between the home screen and the tables.</summary>
public static class ShellActions
{
    extension(TestApp app)
    {
        public int Coins => App.Instance.CurrencyModel.Coin;

        /// <summary>
        /// Opens a mode from the home list, closing what greets the player and unlocking the mode if need be.
        /// </summary>
        public TestApp Open(GameMode mode, bool takeTutorial = false)
        {
            app.Unlock(mode).DismissPopUps().Click($"{mode}");
            if (app.Shows<GuideAskDialog>())
                app.Click(takeTutorial ? Tag.GUIDE_DETAILED : Tag.NO_NEED);
            var state = app.Find<InGame>().StateModel;
            return app.WaitUntil(() => state.CurrentState == InGameState.Playing && !app.Shows<GuideAskDialog>());
        }

        public TestApp Unlock(GameMode mode)
        {
            var item = App.Instance.GetSystem<GameModeSystem>().ItemList.Single(item => item.Data.Mode == mode);
            if (!item.IsUnlock)
                item.SetUnlock(item.Data.UnlockLevel);
            return app;
        }

        public TestApp DismissPopUps()
        {
            app.Runtime.Scenes.Find<HomeNewPlayerRewardUI>()?.Deactivate();
            while (Dialog.Top is { } dialog)
                dialog.Deactivate();
            return app.WaitUntil(() => !app.Shows<Dialog>());
        }
    }
}
