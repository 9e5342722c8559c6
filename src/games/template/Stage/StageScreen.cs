/*
 * Adds the background, table, HUD, dance and pop-ups to one canvas in that order, and passes the
 * HUD's insets on to the table as they change.
 */
namespace Tarvello.Games;

/// <summary>Everything that one game shows, from the felt up.</summary>
public sealed class StageScreen : Canvas
{
    internal StageScreen(StageView view, HUDController hud, DanceIniter dance, PopUpManager popUps)
    {
        Add(new BackGround());
        (View, Hud, Dance, PopUps) = (Add(view), Add(hud), Add(dance), Add(popUps));
        // Nothing is copied at construction; the view's reserve is set when the event fires.
        hud.TableInsetsChanged += () => view.Reserved = hud.TableInsets;
    }

    public StageView View { get; }
    public HUDController Hud { get; }
    public DanceIniter Dance { get; }
    public PopUpManager PopUps { get; }

    public void UpdateViewSettings()
    {
        Hud.UpdateGameMode();
        View.UpdateViewSettings();
    }
}
