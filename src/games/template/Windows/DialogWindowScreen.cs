namespace Tarvello.Games;

/// <summary>A question or a notice, with its answers.</summary>
public sealed class DialogWindowScreen : WindowScreen
{
    public DialogWindowScreen(string headData, string infoData, IReadOnlyList<ResultButtonData> buttonData)
        : base(Phrase.Fixed(headData), close: null) =>
        Body.With(
            Text.Paragraph(Phrase.Fixed(infoData)).Padded(Insets.Symmetric(0, Theme.Gap)),
            ResultButtonIniter.Build(buttonData));
}
