/*
 * Stacks a medal image, a paragraph and the caller's buttons in the window body; the base gets no
 * close action, so leaving is up to those buttons.
 */
namespace Tarvello.Games;

/// <summary>One medal, large, and a word about it.</summary>
public sealed class EarnMedalWindowsScreen : WindowScreen
{
    private const float MedalSize = 340;

    public EarnMedalWindowsScreen(Phrase title, Sprite medal, Phrase info, IReadOnlyList<ResultButtonData> buttonData)
        : base(title, close: null) =>
        Body.With(
            new Image(medal).Sized(MedalSize),
            Text.Paragraph(info),
            ResultButtonIniter.Build(buttonData));
}
