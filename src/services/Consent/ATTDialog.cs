/*
 * Shows an explanation with a single Next button and then hands control back to the caller. Show
 * stores the callback and opens the sheet; ClickNext closes it and runs the callback.
 */
namespace Tarvello;

/// <summary>Explains tracking consent before a platform asks for it.</summary>
public sealed class ATTDialog : SheetDialog
{
    /// <summary>
    /// Replaced by each Show, so a callback from an earlier showing does not run again.
    /// </summary>
    private Action? _nextClickCallback;

    public ATTDialog()
        : base(WithLineBreaks(Tag.TARVELLO_ATT_TITLE), closable: false) => Body.With(
        new Icon("shield", Theme.Teal, Theme.IconSize * 2.6f) { Anchor = Anchor.Center },
        Text.Paragraph(WithLineBreaks(Tag.ATT_CONTENT_1_TITLE), Theme.Heading),
        Text.Paragraph(WithLineBreaks(Tag.ATT_CONTENT_1)),
        Text.Paragraph(WithLineBreaks(Tag.ATT_CONTENT_2), Theme.Note),
        Button.Primary(Tag.NEXT, ClickNext));

    public void Show(Action? callback)
    {
        _nextClickCallback = callback;
        Activate();
    }

    public void ClickNext()
    {
        // Closes first, so that the callback runs with this sheet already dismissed and can open
        // another.
        Deactivate();
        _nextClickCallback?.Invoke();
    }

    /// <summary>
    /// Localized texts may hold a backslash followed by an n as two characters; these are turned
    /// into real line breaks.
    /// </summary>
    private static Phrase WithLineBreaks(string tag) => Phrase.From(() => tag.Localized().Replace(@"\n", "\n"));
}
