/*
 * Offers coins for an ad: a press reports the click and starts the ad, and only the callback
 * passed to Watch adds the coins, plays the sound and sets off the sparkles.
 */
namespace Tarvello;

/// <summary>The button that gives coins for watching an ad.</summary>
public sealed class SolitaireWatchADAddGold : SoftButton
{
    /// <summary>
    /// Feeds both the label and the payment, so the two agree.
    /// </summary>
    private const int CoinsPerAd = 100;
    private const float ButtonWidth = 152, ButtonHeight = 64, MarkSize = 40;

    private readonly AdOffer _ad = new();
    private readonly Particles _sparkles = new(RewardBursts.Sparkles);

    public SolitaireWatchADAddGold()
        : base("AddCoins", onClick: null)
    {
        var offer = new Row(Theme.SmallGap / 2)
        {
            new Icon("video", Theme.GoldInk, MarkSize),
            new Label($"+{CoinsPerAd}", Theme.Note with { Font = Theme.Black, Color = Theme.GoldInk }),
        };
        Face.With(new Box(Theme.Gold, BoxStyle.Pill) { offer }.At(Anchor.Fill), _sparkles);
        // Attached here because an instance method cannot be named in the call to the base
        // constructor.
        this.Sized(ButtonWidth, ButtonHeight).Clicked += WatchADAddGold;
    }

    public void WatchADAddGold()
    {
        StaticModule.GameClickAddGold(SolitaireGlobal.nowGameMode);
        _ad.Watch("Game_Add_Gold", AddGoldLogic);
    }

    private void AddGoldLogic()
    {
        App.Instance.CurrencyModel.Coin += CoinsPerAd;
        SoundManager.Instance.GetReward();
        _sparkles.Play();
    }
}
