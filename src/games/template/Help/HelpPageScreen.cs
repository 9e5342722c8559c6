/*
 * Lists a help page's points above a button that shares the window's close action, through which
 * ManualScreen fades its list back in.
 */
namespace Tarvello.Games;

public sealed class HelpPageScreen : WindowScreen
{
    public HelpPageScreen(HelpPage page, Action close)
        : base(page.TitleTag, close) =>
        Body.With(page.Points.Select(HowToPlayDialog.Rule))
            .Add(Button.Primary(Tag.GOT_IT, close)).Margin = new Insets(Top: Theme.SmallGap);
}
