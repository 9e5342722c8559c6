namespace Tarvello.Games;

/// <summary>
/// A window over a game: a panel on a scrim. It is built for one showing. A subclass fills <see cref="Body"/>.
/// </summary>
public abstract class WindowScreen : Canvas
{
    /// <param name="close">What the close button and Escape do; without it there is no such button.</param>
    protected WindowScreen(Phrase title, Action? close)
    {
        Panel = new Panel(title);
        if (close is not null)
            Panel.AddCloseButton(close);
        Sheet = Add(new Sheet(Panel));
    }

    protected Panel Panel { get; }

    protected Column Body => Panel.Body;

    protected Sheet Sheet { get; }

    /// <summary>Places the window on its way in or out.</summary>
    /// <param name="presence">From 0, at <paramref name="start"/>, to 1, in the middle.</param>
    public virtual void Slide(Vector2 start, float presence) =>
        (Sheet.Stage.Position, Sheet.Scrim.Alpha) = (start * (1 - presence), presence);

    /// <summary>The entrance of a window that does not slide.</summary>
    public void Appear() => Sheet.PlayShow();

    /// <summary>Gives the panel the width that landscape has to spare.</summary>
    protected void WidenInLandscape() =>
        Panel.Adapt(static (it, portrait) => it.Width = portrait ? Theme.PanelWidth : Theme.WidePanelWidth);
}
