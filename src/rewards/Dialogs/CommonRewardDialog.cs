/*
 * Shows a prize and holds it as an owed payment until the player claims it. Show records the debt
 * before the dialog appears and then fills the row of prizes; Claim pays it, closes the dialog and
 * runs the caller's callback last.
 */
namespace Tarvello;

/// <summary>Shows a prize that the player has won and pays it on the claim. It cannot be dismissed unpaid.</summary>
public sealed class CommonRewardDialog : SheetDialog
{
    private const float StageHeight = 470;
    private const float RaysSize = 720;

    /// <summary>
    /// Sets both the order and the choice of what is pictured: a currency left out here would still
    /// be promised with the pack, but not shown.
    /// </summary>
    private static readonly CurrencyType[] RowOrder = [CurrencyType.Coin, CurrencyType.Cash, CurrencyType.Gem];

    private readonly Row _prizes = new(Theme.Gap);
    private readonly Particles _confetti = new(RewardBursts.Fountain);
    private OwedPayment? _payment;
    private Action? _claimCallBack;

    public CommonRewardDialog()
        : base(Tag.REWARD_TITLE, closable: false)
    {
        var stage = new Node { new RewardRays(RaysSize), _confetti, new FitBox { MaxScale = 1.4f }.With(_prizes) };
        Body.With(stage.Sized(null, StageHeight), Button.Primary(Tag.CLAIM, Claim));
    }

    /// <param name="luckyExp">What the claim adds to the wheel's luck meter, from 0 to 1.</param>
    public void Show(IncomePack pack, float luckyExp, Action? callBack)
    {
        // A prize still unclaimed would be lost when the field is overwritten, so it is paid
        // first.
        _payment?.Pay();
        _payment = OwedPayment.Promise(pack, luckyExp);
        _claimCallBack = callBack;
        Activate();
        ShowPrizes(pack, luckyExp);
        _confetti.Play();
        SoundManager.Instance.ChestOpen();
    }

    private void ShowPrizes(IncomePack pack, float luckyExp)
    {
        _prizes.DestroyChildren();
        foreach (var type in RowOrder)
        {
            if (pack.Find(type) is { Count: > 0 } item)
                _prizes.Add(new ResultRewardItem()).ShowReward(type, $"+{type.Format(item.Count)}");
        }

        if (luckyExp > 0)
        {
            // The fraction becomes a percentage here: 0.05 is passed on as 5.
            var percent = "+" + Figures.Percent(luckyExp * 100, decimals: LuckyWheelDialog.LuckDecimals);
            _prizes.Add(new ResultRewardItem()).ShowPicture(Art.Named("rewards/luck"), percent);
        }
    }

    private void Claim()
    {
        // A further tap after the dialog has closed must neither pay nor run the callback again.
        if (!IsShown)
            return;
        _payment?.Pay();
        Deactivate();
        // Runs after Deactivate, so that a callback which shows this dialog again does not have it
        // closed straight away.
        _claimCallBack?.Invoke();
    }
}
