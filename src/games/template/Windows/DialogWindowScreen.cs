/*
 * Stacks the message above its answer buttons and passes no close action, so closing is left to
 * the buttons' callbacks.
 */
namespace Tarvello.Games;

/// <summary>A question or a notice, with its answers.</summary>
public sealed class DialogWindowScreen : WindowScreen
{
    public DialogWindowScreen(Phrase headData, Phrase infoData, IReadOnlyList<ResultButtonData> buttonData)
        : base(headData, close: null) =>
        Body.With(
            Text.Paragraph(infoData).Padded(Insets.Symmetric(0, Theme.Gap)),
            ResultButtonIniter.Build(buttonData));
}
