/*
 * Drives the cash-out page of a running app and checks that asking for money or a card explains
 * the balance and takes nothing. Each test goes through OpenPage, which stores cents and gems
 * before launch, opens the cash gate and clicks through to the page. The tests then click as a
 * player would and compare the texts on screen with App.Instance.CurrencyModel.
 */
namespace Tarvello.Tests.Rewards;

public class CashOutTests
{
    /// <summary>
    /// The balances lie below, at and above an amount of 50.00: 1234 cents is 12.34, so 37.66 is
    /// missing, and 7550 cents leaves 25.50 over.
    /// </summary>
    [Theory]
    [InlineData(1234, "You have 12.34 in play cash: 37.66 short of this amount.")]
    [InlineData(5000, "You have 50.00 in play cash: exactly this amount.")]
    [InlineData(7550, "You have 75.50 in play cash: 25.50 more than this amount.")]
    public void CashingOutTakesNothingAtAnyBalanceAndSaysWhy(int cents, string answer)
    {
        using var app = OpenPage(cents, gems: 0);
        Assert.Contains(app.Texts, text => text.Contains("play money") && text.Contains("cannot be redeemed"));

        app.ScreenshotBothWays($"cash-out-{cents}");
        app.Click(app.Find<CowryOutEntry>().FindAll<Button>().Single()).Wait(0.3f);

        Assert.Contains(app.Texts, text => text.StartsWith(answer) && text.EndsWith("cannot be redeemed."));
        Assert.InRange(app.Find<CashTextBar>().Alpha, 0, 0.1f);
        Assert.Equal((1, cents), (app.Wait(1).Find<CashTextBar>().Alpha, App.Instance.CurrencyModel.CashInt));
        Assert.Single(app.Events, "Cash_UI_Show");
    }

    [Fact]
    public void EveryCashRowNamesItsAmountOnOneLineAtNearlyItsFullSizeInEveryLanguage()
    {
        using var app = OpenPage(cents: 0, gems: 0);
        // The first label with a digit counts as the row's amount; it may shrink to 85% of its
        // style's size but must not wrap.
        app.InEveryLanguageBothWays(code => Assert.All(
            app.Find<HomeCowryUI>().FindAll<CowryOutEntry>()
                .Select(row => row.FindAll<Label>().First(label => label.Text.Any(char.IsDigit))),
            amount => Assert.True(
                amount.ShownLines.Count() == 1 && amount.ShownSize >= amount.Style.Size * 0.85f,
                $"{code}: \"{amount.Text}\" on {amount.ShownLines.Count()} lines at {amount.ShownSize}.")));
    }

    [Fact]
    public void TheCardsWriteTheirGemsAsALanguageChosenAfterThePageWasMadeDoes()
    {
        // OpenPage has already shown the page in the first language, so figures written once and
        // then kept would fail here.
        using var app = OpenPage(cents: 0, gems: 0).Click("Games");
        LocalizationManager.Instance.SetLanguage("fr");
        app.Click("CashOut").Click(Tag.GIFT_CARD);
        Assert.All(
            CowryConfig.Instance.CardDatas,
            card => Assert.True(app.Shows(CurrencyType.Gem.Format(card.NeedGem)), $"{card.NeedGem} gems in French."));
    }

    [Fact]
    public void ACardAsksForMoreGemsUntilThereAreEnoughAndIsThenOutOfStock()
    {
        using var app = OpenPage(cents: 0, gems: 499).Click(Tag.GIFT_CARD);
        Assert.False(app.Shows<CowryOutEntry>() || app.CanClick(Tag.OUT_OF_STOCK));

        app.Click(Tag.REDEEM).Wait(0.3f);
        Assert.Contains(app.Texts, text => text.StartsWith("You have 499 gems: 1 short"));
        Assert.InRange(app.Find<GemTextBar>().Alpha, 0, 0.1f);

        // The 500th gem meets the price: REDEEM gives way to OUT_OF_STOCK, and clicking that still
        // leaves 500 gems.
        App.Instance.CurrencyModel.Gem++;
        app.Wait(3).Click("Games").Click("CashOut").Click(Tag.OUT_OF_STOCK).ScreenshotBothWays("cash-out-cards");
        Assert.True(app.Shows(Tag.CARD_OUT_OF_STOCK.Localized()));
        Assert.Equal(500, App.Instance.CurrencyModel.Gem);
    }

    private static TestApp OpenPage(int cents, int gems) => TestApp
        .Start(stored: [("CashCountKey", cents), ("DiamondCountKey", gems)])
        .OpenCashGate()
        .DismissPopUps()
        .Click("CashOut");
}
