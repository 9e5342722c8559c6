/*
 * Lays out an icon, a title and a reason in one row, into which the base class's rotation puts a
 * new tip through Present.
 */
namespace Tarvello.StandIns;

/// <summary>The banner: one quiet line of advice, with its reason where the window is wide enough.</summary>
internal sealed class TipBanner : StripAd
{
    private const float BannerHeight = 72;
    private const float WidthForReason = 1680;

    /// <summary>
    /// Both texts hold the AD_TIP tag only until the first Present replaces it.
    /// </summary>
    private readonly Text _title = new(Tag.AD_TIP, Theme.Note with { Font = Theme.ExtraBold, Color = Theme.Cream });
    private readonly Text _reason = new(Tag.AD_TIP, Theme.Note.In(Theme.Cream.Fade(0.6f)));
    private readonly Row _line;

    public TipBanner(TipDeck tips, Color background)
        : base(tips, BannerHeight)
    {
        _line = new Row(Theme.Gap) { new Icon("hint", Theme.Gold, Theme.IconSize * 0.7f), _title, _reason };
        Add(new Box(background) { _line }.At(Anchor.Fill).Padded(Insets.Symmetric(Theme.Gap, 0)));
        // Below 1680 units of screen width the reason is hidden, which leaves the icon and title.
        this.Adapt((_, _) => _reason.Active = Screen.Size.X >= WidthForReason);
    }

    protected override void Present(Tip tip)
    {
        (_title.Phrase, _reason.Phrase, _line.Alpha) = (tip.Title, tip.Text, 0);
        // The row was made transparent along with the change of words, so the new tip fades in
        // whole.
        _line.FadeTo(1, Theme.Gentle);
    }
}
