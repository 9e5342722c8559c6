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

    public ScratchCardDialog()
        : base(Tag.LUCKY_SCRATCH_TITLE, closable: false)
    {
        _btnPayTable = Button.Plain(Tag.LUCKY_SCRATCH_PAYTABLE_TITLE, OnClickPayTable, "info");
        _scratchAgainObj = new Row(Theme.Gap)
        {
            Button.Plain(Tag.NO_THANKS, OnClickNo).Growing(2).Also(static no => no.Shortcut = Key.Escape),
            Button.Primary(Tag.SCRATCH_ANOTHER_ONE, OnClickScratchAgain, "video").Growing(3),
        };
        Body.With(Text.Paragraph(Tag.LUCKY_SCRATCH_DES), _board.With(_resultCardAnim), _btnPayTable, _scratchAgainObj);
        _board.Completed += ScratchCardComplete;
        OnOpen += RefreshAllCards;
    }

    public void ShowAsync()
    {
        StaticModule.ScratchCardViewMain();
        Activate();
        ShowOffer(false);
        _btnPayTable.Interactable = false;
        After(ReadySeconds, () =>
        {
            EnableScratch();
            _board.ShowGuide();
        });
    }

    public void ShowScratchCardAgain()
    {
        StaticModule.ScratchCardAgainTriger();
        ShowOffer(true);
        Activate();
    }

    // A prize that is uncovered but not yet in the result dialog must survive the window's closing.
    protected override void OnQuit()
    {
        if (_resultCardAnim.IsLive)
            App.Instance.GetSystem<IncomeSystem>().AddPackReward(new IncomePack(_rewardData.item));
    }

    private void RefreshAllCards()
    {
        _rewardData = ScratchCardDraw.DrawWinner(ScratchCardDraw.CashPack());
        _board.Deal(ScratchCardDraw.CreateAllCardData(_rewardData));
    }

    private void ShowOffer(bool shown) => (_scratchAgainObj.Active, _btnPayTable.Active) = (shown, !shown);

    private void EnableScratch() => _board.CanScratch = _btnPayTable.Interactable = true;

    private void ScratchCardComplete()
    {
        _btnPayTable.Interactable = false;
        _resultCardAnim.ShowAsync(_rewardData, _board.CellsOf(_rewardData), () =>
        {
            DialogManager.Instance.GetDialog<ScratchCardResultDialog>().Show(_rewardData);
            Deactivate();
        });
    }

    private void OnClickPayTable()
    {
        var payTable = DialogManager.Instance.GetDialog<ScratchCardPayTableDialog>();
        payTable.Activate();
        _board.CanScratch = false;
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
            ShowOffer(false);
            EnableScratch();
        });
    }

    private void OnClickNo()
    {
        StaticModule.ScratchCardAgainNo();
        Deactivate();
    }
}
