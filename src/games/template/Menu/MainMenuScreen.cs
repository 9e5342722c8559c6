using static Tarvello.Games.ResultButtonIniter;

namespace Tarvello.Games;

/// <summary>A game's own menu, for a table without the home screen. It gives way to the table by itself.</summary>
public sealed class MainMenuScreen : WindowScreen
{
    private const float ShownSeconds = 2.2f;

    private readonly StageManager _stage;

    public MainMenuScreen(StageManager stage)
        : base(Tag.GAME, stage.PopUps.Close)
    {
        _stage = stage;
        Body.Add(new Column(Theme.SmallGap)
        {
            ListRow.Link(Tag.DAILY_CHALLENGE, "calendar", ShowCallendar),
            ListRow.Link(Tag.HONOURS, "trophy", ShowCenter),
        });
    }

    private PopUpManager PopUps => _stage.PopUps;

    protected override void OnCreated()
    {
        _stage.PlayerPrefSet();

        // A player who has gone on to another window keeps it.
        After(ShownSeconds, () =>
        {
            if (PopUps.FindAll<WindowScreen>().Count() == 1)
                PopUps.Close();
        });
    }

    private void ShowCenter() => PopUps.Show(() => new CenterScreen(PopUps.Close), PopUpAnimator.Direction.FromDown);

    private void ShowCallendar()
    {
        if (_stage.State.isStandardSet)
        {
            FromMenuToCalendar();
            return;
        }

        PopUps.ShowDialog(
            "CHANGE SCORING",
            "The score setting will be changed\nto standard type for Daily Challenge.\nWould you like to continue?",
            [new("Ok", Gold, OnOk), new("Cancel", Plain, PopUps.Close)]);
    }

    private void OnOk()
    {
        GameRuleChanges.SetValueScoring(0);
        FromMenuToCalendar();
    }

    private void FromMenuToCalendar()
    {
        PopUps.CloseAll();
        PopUps.ShowCalendar();
    }
}
