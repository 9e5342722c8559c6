/*
 * Lists the scratch card odds under three headings. The rows are thrown away and rebuilt each time
 * the dialog is enabled, because the odds follow the current cash pack: the ace of diamonds wins 2
 * rolls in 10 above 100 cents and none at or below it.
 */
namespace Tarvello;

/// <summary>Every card with its prize and the chance that it has for this player now.</summary>
public sealed class ScratchCardPayTableDialog : SheetDialog
{
    private readonly Column _rows = new(Theme.SmallGap);

    public ScratchCardPayTableDialog()
        : base(Tag.LUCKY_SCRATCH_PAYTABLE_TITLE) => Body.With(
        ScratchCardTableItem.Columns(
            Heading(Tag.LUCKY_SCRATCH_PAYTABLE_COMBINATION),
            Heading(Tag.LUCKY_SCRATCH_PAYTABLE_PRIZE),
            Heading(Tag.LUCKY_SCRATCH_PAYTABLE_RATIO)),
        _rows);

    protected override void OnEnabled()
    {
        StaticModule.ScratchCardViewHelp();
        ShowUI();
    }

    private static Text Heading(string tag) => new(Phrase.Of(tag).Upper(), Theme.Caption);

    private void ShowUI()
    {
        _rows.DestroyChildren();
        foreach (var row in ScratchCardDraw.PayTable(ScratchCardDraw.CashPack()))
            _rows.Add(new ScratchCardTableItem(row));
    }
}
