/*
 * Yes passes to the mail helper and then closes the dialog, while Not now only closes it.
 */
namespace Tarvello;

/// <summary>Offers to write a feedback mail.</summary>
public sealed class ContactUsDialog : SheetDialog
{
    public ContactUsDialog()
        : base(Tag.CONTACT_US_TITLE) => Body.With(
            new Icon("mail", Theme.Teal, Theme.IconSize * 2.5f),
            Text.Paragraph(Tag.CONTACT_US_DES).Padded(new Insets(Bottom: Theme.Gap)),
            Button.Pair(Button.Plain(Tag.NOT_NOW, Deactivate), Button.Primary(Tag.YES, Write)));

    private void Write()
    {
        LDebug.Log("Send feedback email!");
        EmailHelpler.SendFeedbackEmail();
        // Closes even when no address is configured; ExternalLink then shows the notice.
        Deactivate();
    }
}
