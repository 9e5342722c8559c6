/*
 * Presents the prize of a scratched card and pays it on one of two routes. Show records the prize
 * as owed, fills in the amounts and fans out the cards. The plain claim pays at once; the other
 * pays only after an ad and adds extra cash. Both go through Pay, which locks the buttons, settles
 * the debt and, after a pause, closes the dialog and may offer another card.
 */
namespace Tarvello;

/// <summary>Pays a scratch card's prize, with extra cash on top for an ad.</summary>
public sealed class ScratchCardResultDialog : SheetDialog
{
    private const float CardWidth = 210;
    private const float FanDegrees = 12;
    private const float FanHeight = 400;
    private const float ClaimedSeconds = 2;

    /// <summary>
    /// Offset of an outer card from the middle one: 210 × 0.7 = 147 units sideways, so that
    /// neighbours overlap, and -18 in height.
    /// </summary>
    private static readonly Vector2 FanStep = new(CardWidth * 0.7f, -18);

    private readonly ScratchCardCardItem[] _cards = ScratchCardCardItem.WinningSet(CardWidth);
    private readonly Amount _basicRewardItem = new(Theme.Display);
    private readonly Amount _extraRewardItem = new(Theme.Strong.In(Theme.Primary.Ink));
    private readonly Blocker _claimedMask = new();
    private readonly Button _btnClaim;
    private readonly Button _btnClaimWithExtraCash;
    /// <summary>
    /// Null when an ad would add nothing. Worked out once in Show, so the sum on the button is the
    /// sum paid, even if the cash pack changes meanwhile.
    /// </summary>
    private IncomePackItem? _extra;

    /// <summary>The payment of the prize, until it is claimed.</summary>
    private OwedPayment? _owed;

    public ScratchCardResultDialog()
        : base(Tag.CONGRATULATION, closable: false)
    {
        _btnClaim = Button.Secondary(Tag.CLAIM, OnClickClaimAsync);
        _btnClaimWithExtraCash = Button.Primary(Tag.SCRATCH_CLAIM_WITH_EXTRA, OnClickClaimWithExtraCash, "video");
        _btnClaimWithExtraCash.Content.Add(_extraRewardItem);
        var btnHelp = SoftButton.ForIcon("Help", "help", OnClickHelp, Theme.Teal).Float(Anchor.TopRight, -Theme.Gap);
        var fan = new Node { new RewardRays(FanHeight * 1.6f) }.Sized(null, FanHeight).With(_cards).With(btnHelp);
        Body.With(fan, _basicRewardItem, _btnClaimWithExtraCash, _btnClaim);
        this.With(new TopUIWithCurrency(), _claimedMask);
    }

    public void Show(ScratchCardRewardData prize)
    {
        // The scratch dialog withdraws its own promise just before calling this, so the new one
        // has to be made first, ahead of any display work, for the prize to stay owed.
        _owed = OwedPayment.Promise(new IncomePack(prize.item));
        ShowBasicRewards(prize.item);
        ShowExtraReward(prize.item);
        RefreshClaimedMask(false);
        Activate();
        ShowCard(prize);
        StaticModule.ScratchCardViewResult();
    }

    private static void OnClickHelp() => DialogManager.Instance.GetDialog<ScratchCardPayTableDialog>().Activate();

    private static void ShowScratchCardAgain()
    {
        // Another card costs an ad, so nothing is offered unless one is ready.
        if (SDKManager.IsRewardedAdReady())
            DialogManager.Instance.GetDialog<ScratchCardDialog>().ShowScratchCardAgain();
    }

    private void ShowCard(ScratchCardRewardData prize)
    {
        foreach (var (index, card) in _cards.Index())
        {
            // Runs -1, 0, 1. The left card ends at (-147, -18) turned by 12 degrees, the middle
            // one stays level at the origin, and the right one mirrors the left.
            var side = index - 1;
            (card.Show(prize).Position, card.Rotation) = (Vector2.Zero, 0);
            card.MoveTo(FanStep * new Vector2(side, Math.Abs(side)), Theme.Gentle, Ease.OutBack);
            card.RotateTo(-side * FanDegrees, Theme.Gentle, Ease.OutBack);
        }
    }

    private void ShowBasicRewards(IncomePackItem prize) => _basicRewardItem.Show(prize.Type, prize.Count);

    private void ShowExtraReward(IncomePackItem prize)
    {
        // With a cash pack of 250 cents, a cash prize of 100 gets 150 more and a gem prize gets
        // 125 in cash; a cash prize of 250 or above gets nothing, which hides the button.
        _extra = ScratchCardDraw.ExtraFor(prize, ScratchCardDraw.CashPack());
        _btnClaimWithExtraCash.Active = _extra is not null;
        if (_extra is not null)
            _extraRewardItem.Show(_extra.Type, _extra.Count);
    }

    private void RefreshClaimedMask(bool claiming)
    {
        _claimedMask.Active = claiming;
        _btnClaim.Interactable = _btnClaimWithExtraCash.Interactable = !claiming;
    }

    private void OnClickClaimAsync()
    {
        StaticModule.ScratchCardClaimBasicReward();
        Pay();
    }

    private void OnClickClaimWithExtraCash()
    {
        // Locks both buttons before the ad is requested, so that the plain claim cannot pay the
        // prize while the answer is pending.
        RefreshClaimedMask(true);
        StaticModule.ScratchCardClaimExtraReward();
        SDKManager.ShowRewardAndRetry(ScratchCardDialog.Placement, earned =>
        {
            if (earned)
            {
                Pay();
                // The extra is a separate payment on top of the owed prize. It cannot be null
                // here, as the button that leads here is active only when there is an extra.
                App.Instance.GetSystem<IncomeSystem>().AddPackReward(new IncomePack(_extra!));
            }
            else
            {
                // Without the reward nothing has been paid and the prize is still owed, so both
                // ways of claiming open again.
                RefreshClaimedMask(false);
            }
        });
    }

    private void Pay()
    {
        // Repeats the lock for the ad route but is the only one for the plain claim. It stays on
        // through the pause below, until the next Show lifts it.
        RefreshClaimedMask(true);
        _owed?.Pay();
        After(ClaimedSeconds, () =>
        {
            Deactivate();
            // Comes after Deactivate, so the offer of another card appears once this dialog has
            // been told to close.
            ShowScratchCardAgain();
        });
    }
}
