namespace Tarvello.Games;

/// <summary>
/// For a game that needs a quick message: the usual buttons, each of which also closes it. The present games word their
/// own through <see cref="PopUpManager.ShowDialog"/>.
/// </summary>
public sealed class DialogWindowsBuilder(PopUpManager popUps)
{
    private static Phrase Ok => Tag.OK;

    private static Phrase Cancel => Tag.CANCEL;

    public void ShowSimpleMessage(Phrase message) => Show(message);

    public void ShowSimpleOkMessage(Phrase message) => Show(message, (Ok, null));

    public void ShowTwoButtonsWindow(Phrase message, Phrase first, Action? onFirst, Phrase second, Action? onSecond) =>
        Show(message, (first, onFirst), (second, onSecond));

    public void ShowOkCancelMessage(Phrase message, Action? onOk, Action? onCancel) =>
        Show(message, (Ok, onOk), (Cancel, onCancel));

    public void ShowLaterMessage(Phrase message, Action? onOk, Action? onCancel, Action? onLater) =>
        Show(message, (Ok, onOk), (Cancel, onCancel), (Tag.LATER, onLater));

    /// <summary>A button closes first, so that a window which its action opens stays.</summary>
    private void Show(Phrase message, params (Phrase Title, Action? Action)[] buttons) => popUps.ShowDialog(
        Tag.NOTICE,
        message,
        [
            .. buttons.Select((button, index) => new ResultButtonData(
                button.Title,
                index == 0 ? ResultButtonIniter.Gold : ResultButtonIniter.Plain,
                popUps.Close + button.Action)),
        ]);
}
