/*
 * Edits a name in a text field and hands it back through callbacks, storing nothing itself.
 * Submitting the field and pressing Save both run OnSave, which checks the name, saves it and then
 * closes; Cancel goes straight to the close callback.
 */
namespace Tarvello.Games;

/// <summary>
/// Asks for a nickname. An empty one keeps the old; one with anything but letters and digits is refused.
/// </summary>
public sealed class InputWindowScreen : WindowScreen
{
    private const int LongestName = 12;

    private readonly TextField _field =
        new(Theme.Well, Theme.Heading) { Height = Theme.RowHeight, MaxLength = LongestName };
    private readonly Text _rule = Text.Paragraph(Tag.NICKNAME_RULE, Theme.Note);
    private readonly Action<string> _save;
    private readonly Action _close;

    public InputWindowScreen(string name, Action<string> save, Action close)
        : base(Tag.ENTER_NICKNAME, close)
    {
        (_save, _close) = (save, close);
        (_field.Text, _field.Placeholder) = (name, Tag.ENTER_HERE.Localized());
        _field.Submitted += _ => OnSave();
        Body.With(_field, _rule, Button.Pair(Button.Plain(Tag.CANCEL, close), Button.Primary(Tag.SAVE, OnSave)));
    }

    protected override void OnStarted() => _field.Focus();

    private void OnSave()
    {
        if (Input != InputMode.Normal)
            return;
        // A refused name runs neither callback, so the window stays open with the text still there
        // to correct.
        if (!GameProgress.IsNameValid(_field.Text))
        {
            _rule.Color = Theme.Red;
            _field.Shake();
            return;
        }

        // An empty text that passes the check skips the save but still closes.
        if (_field.Text.Length > 0)
            _save(_field.Text);
        _close();
    }
}
