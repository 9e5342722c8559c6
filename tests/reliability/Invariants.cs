/*
 * Adds two checks to the test app, each failing the running test when it finds something wrong.
 * AssertSound only reads the current state, so RandomPlayer calls it after each action it notes.
 * AssertSettles moves the app forward until it comes to rest, so it changes what it checks; it
 * runs now and then, and when sensible play finds nothing to do.
 */
using Tarvello.Games;

namespace Tarvello.Tests.Reliability;

/// <summary>What holds whatever the player has done. That nothing throws is checked by the test app itself.</summary>
internal static class Invariants
{
    private const float LongestAnimation = 60;

    extension(TestApp app)
    {
        /// <summary>These hold in the middle of any animation.</summary>
        public void AssertSound()
        {
            var (purse, spins) = (App.Instance.CurrencyModel, App.Instance.Model.LuckyWheelLotteryCount);
            if (purse.Coin < 0 || purse.Gem < 0 || purse.CashInt < 0 || spins < 0)
                Assert.Fail($"In debt: {purse.Coin} coins, {purse.Gem} gems, {purse.CashInt} cents, {spins} spins.");
            if (app.OpenStage is { } stage && !HoldsEveryCardOnce(stage.Solitaire.Data))
                Assert.Fail($"A card is lost or doubled:\n{app.Table}");
        }

        /// <summary>
        /// Left alone, the app comes to a window that can be answered, or to a screen with nothing in the way.
        /// </summary>
        public void AssertSettles()
        {
            app.Step(2).WaitUntil(
                () => app.IsTableFree || app.IsHome || (app.IsCovered && app.Controls.Count > 0),
                LongestAnimation,
                () => $"Something blocks the player. The table is {app.OpenStage?.Phase}, the top dialog is " +
                    $"{Dialog.Top?.Name}, within reach is: {string.Join(", ", app.Controls.Select(it => it.Name))}");
            Assert.DoesNotContain(app.Texts, text => text.Contains("(unset tag)"));
            if (!app.IsTableFree)
                return;

            // Only a free table gets this far, so the cards on view can be compared with the model
            // one for one.
            var stage = app.Stage;
            app.AssertTableMatchesModel();
            Assert.Same(stage.Solitaire, stage.View.Game);
            Assert.Equal(app.Table.Cards.Count, stage.View.FindAll<CardItem>().Count());
            Assert.True(stage.Phase != StagePhase.Playing || stage.View.ShowsCards, "The cards are invisible.");
        }

        private bool IsTableFree => app.CanTouchCards && app.CanLeaveTable;

        // Being covered is not enough for AssertSettles, which also wants a control within reach.
        // With no stage open, the stage tests are simply false.
        private bool IsCovered =>
            Dialog.Top is not null || SDKManager.IsShowingFullScreenAd || app.Shows<HomeNewPlayerRewardUI>() ||
            app.OpenStage is { PopUps.IsOpen: true } or { Phase: StagePhase.Solution } or { Gate: not null } ||
            app.OpenStage?.Hud.FindAll<PopUpWindow>().Single().IsOpened == true;
    }

    /// <summary>
    /// Each card must sit at its own index in its own pile, and the piles together may hold no more
    /// than the list. With 104 cards listed, one left behind in a second pile makes the sum 105.
    /// </summary>
    private static bool HoldsEveryCardOnce(Data data) =>
        data.Cards.Count % Deck.Size == 0 &&
        data.Piles.Sum(pile => pile.Count) == data.Cards.Count &&
        data.Cards.All(card => card.Index < card.Pile.Count && card.Pile[card.Index] == card);
}
