namespace Tarvello.Games;

/// <summary>
/// For a game that needs a quick message: the usual buttons, each of which also closes it. The present games word their
/// own through <see cref="PopUpManager.ShowDialog"/>.
/// </summary>
public sealed class DialogWindowsBuilder(PopUpManager popUps)
{
    private static string Ok => Tag.OK.Localized();

    private static string Cancel => Tag.CANCEL.Localized();

    public void ShowSimpleMessage(string message) => Show(message);

    public void ShowSimpleOkMessage(string message) => Show(message, (Ok, null));

    public void ShowTwoButtonsWindow(string message, string first, Action? onFirst, string second, Action? onSecond) =>
        Show(message, (first, onFirst), (second, onSecond));

    public void ShowOkCancelMessage(string message, Action? onOk, Action? onCancel) =>
        Show(message, (Ok, onOk), (Cancel, onCancel));

    public void ShowLaterMessage(string message, Action? onOk, Action? onCancel, Action? onLater) =>
        Show(message, (Ok, onOk), (Cancel, onCancel), (Tag.LATER.Localized(), onLater));

    /// <summary>A button closes first, so that a window which its action opens stays.</summary>
    private void Show(string message, params (string Title, Action? Action)[] buttons) => popUps.ShowDialog(
        Tag.NOTICE.Localized(),
        message,
        [
            .. buttons.Select((button, index) => new ResultButtonData(
                button.Title,
                index == 0 ? ResultButtonIniter.Gold : ResultButtonIniter.Plain,
                popUps.Close + button.Action)),
        ]);
}
