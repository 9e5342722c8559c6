/*
 * Shows a text to share and offers to copy it to the clipboard. Show keeps the caller's callback
 * in _done, and Copy, Deactivate or the next Show settles it through Answer, with the target's
 * name or null.
 */
namespace Tarvello.StandIns;

internal sealed class ShareDialog : SheetDialog
{
    private const string Target = "Clipboard";

    private readonly Label _title = new("", Theme.Heading);
    private readonly Label _text = new("", Theme.Body)
    {
        Wrap = true,
        SplitWords = true,
        Spans = false,
        TextAlign = Align.Start,
    };

    private Action<string?>? _done;

    public ShareDialog()
        : base(Tag.SHARE) => Body.With(
        new Row(Theme.Gap) { new Image(Art.Named("brand/icon")).Sized(Theme.RowHeight), _title },
        new Box(Theme.Well) { _text.At(Anchor.Fill) }.Padded(Theme.Radius),
        Text.Paragraph(Tag.SHARE_NOTE, Theme.Note),
        Button.Primary(Tag.SHARE_COPY, Copy, "copy"));

    public void Show(string text, string title, Action<string?> done)
    {
        // A share still waiting gets its null before the new callback overwrites it.
        Answer(null);
        (_text.Text, _title.Text, _done) = (text, title, done);
        Activate();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        Answer(null);
    }

    private void Copy()
    {
        Runtime.Platform.Clipboard = _text.Text;
        FloatingWindow.Instance.Show(Tag.SHARE_COPIED.Localized());
        // The base method is called because this class's override would answer null first, leaving
        // no callback for Target.
        base.Deactivate();
        Answer(Target);
    }

    /// <summary>
    /// Clears the field before invoking, so a second answer does nothing and a callback may itself
    /// call Show without losing its new callback.
    /// </summary>
    private void Answer(string? target)
    {
        (var done, _done) = (_done, null);
        done?.Invoke(target);
    }
}
