namespace Tarvello;

/// <summary>The scratch card itself, and afterwards the offer of another for an ad.</summary>
public sealed class ScratchCardDialog : SheetDialog
{
    public const string Placement = "Scratch_Card";

    private const float ReadySeconds = 0.5f;

    private readonly AdOffer _ad = new();
    private readonly ScratchCardBoard _board = new();
    private readonly ScratchCardResultCardAnim _resultCardAnim = new(ScratchCardBoard.CardWidth);
    private readonly Button _btnPayTable;
    private readonly Row _scratchAgainObj;
    private ScratchCardRewardData _rewardData = null!;

    /// <summary>The winner of a card that is on its way to the player, drawn when the card was earned.</summary>
    private ScratchCardRewardData? _earned;

    /// <summary>The prize under the foil of a card that the player owns, until the result dialog takes it over.</summary>
    private OwedPayment? _underFoil;

    public ScratchCardDialog()
        : base(Tag.LUCKY_SCRATCH_TITLE, closable: false)
    {
        _btnPayTable = Button.Plain(Tag.LUCKY_SCRATCH_PAYTABLE_TITLE, OnClickPayTable, "info");
        _scratchAgainObj = new Row(Theme.Gap)
        {
            Button.Plain(Tag.NO_THANKS, OnClickNo).Growing(2).Also(static no => no.IsSafeClose = true),
            Button.Primary(Tag.SCRATCH_ANOTHER_ONE, OnClickScratchAgain, "video").Growing(3),
        };
        Body.With(Text.Paragraph(Tag.LUCKY_SCRATCH_DES), _board.With(_resultCardAnim), _btnPayTable, _scratchAgainObj);
        _board.Completed += ScratchCardComplete;
        OnOpen += OpenLogic;
    }

    /// <summary>Draws the winner of a card that the player has just earned, and owes its prize from then on.</summary>
    public void Earn() => Own(_earned = ScratchCardDraw.DrawWinner(ScratchCardDraw.CashPack()));

    public void ShowAsync()
    {
        StaticModule.ScratchCardViewMain();
        var isOwned = _earned is not null;
        Activate();
        if (!isOwned)
            Own(_rewardData);
        RefreshPayTableBtn(true);
        After(ReadySeconds, () =>
        {
            EnableScratch();
            _board.RefreshGuide(true);
        });
    }

    public void ShowScratchCardAgain()
    {
        StaticModule.ScratchCardAgainTriger();
        RefreshPayTableBtn(false);
        Activate();
    }

    /// <summary>Takes the player's answer to whether they want to scratch the card.</summary>
    public void SureScratch(bool flag)
    {
        EnableScratch();
        if (!flag)
            Deactivate();
    }

    private void OpenLogic()
    {
        RefreshAllCards();
        _resultCardAnim.Active = false;
        _board.ResetCardUI();
        _board.RefreshGuide(false);
        DisableScratch();
    }

    private void Own(ScratchCardRewardData card)
    {
        _underFoil?.Pay();
        _underFoil = OwedPayment.Promise(new IncomePack(card.item));
    }

    private void RefreshAllCards()
    {
        _rewardData = _earned ?? ScratchCardDraw.DrawWinner(ScratchCardDraw.CashPack());
        _earned = null;
        _board.Deal(ScratchCardDraw.CreateAllCardData(_rewardData));
    }

    /// <summary>The button and the offer of another card take turns in one place.</summary>
    private void RefreshPayTableBtn(bool shown) => (_btnPayTable.Active, _scratchAgainObj.Active) = (shown, !shown);

    private void EnableScratch() => _board.CanScratch = _btnPayTable.Interactable = true;

    private void DisableScratch() => _board.CanScratch = _btnPayTable.Interactable = false;

    private void ScratchCardComplete()
    {
        DisableScratch();
        var uncovered = _underFoil;
        _underFoil = null;
        ShowResultCardAnim(() =>
        {
            uncovered?.Withdraw();
            DialogManager.Instance.GetDialog<ScratchCardResultDialog>().Show(_rewardData);
            Deactivate();
        });
    }

    private void ShowResultCardAnim(Action callBack) =>
        _resultCardAnim.ShowAsync(_rewardData, _board.CellsOf(_rewardData), callBack);

    private void OnClickPayTable()
    {
        var payTable = DialogManager.Instance.GetDialog<ScratchCardPayTableDialog>();
        payTable.Activate();
        DisableScratch();
        payTable.OnClose += ClosePayTable;

        void ClosePayTable()
        {
            payTable.OnClose -= ClosePayTable;
            EnableScratch();
        }
    }

    private void OnClickScratchAgain()
    {
        StaticModule.ScratchCardAgainYes();
        _ad.Watch(Placement, () =>
        {
            Own(_rewardData);
            RefreshPayTableBtn(true);
            SureScratch(true);
        });
    }

    private void OnClickNo()
    {
        StaticModule.ScratchCardAgainNo();
        Deactivate();
    }
}
