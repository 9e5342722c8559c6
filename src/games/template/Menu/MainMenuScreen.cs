/*
 * Lists links to play, settings, calendar, stats and honours, with MenuRules deciding most of what
 * a game offers. If the rules give a time, the menu starts the game by itself when that runs out.
 * The calendar link may first ask the player to change the scoring, and opens the calendar only
 * after the other windows are closed.
 */
using static Tarvello.Games.ResultButtonIniter;

namespace Tarvello.Games;

/// <summary>A game's own menu, for a table without the home screen. Most give way by themselves.</summary>
public sealed class MainMenuScreen : WindowScreen
{
    private static readonly CalendarStart DebugCalendarStart = new(new CalendarMonth(2016, 11), 1);

    private readonly StageManager _stage;
    private readonly MenuRules _rules;

    public MainMenuScreen(StageManager stage, MenuRules? rules = null)
        : base(Tag.GAME, stage.PopUps.Close)
    {
        (_stage, _rules) = (stage, rules ?? new MenuRules());
        // Links reads _stage and _rules while it is enumerated here, so both must be set first.
        Body.Add(new Column(Theme.SmallGap)).With(Links());
    }

    /// <summary>The doubler applies, as it does unless today holds one cup or two.</summary>
    public bool IsShow2x =>
        _rules.HasDoubler && new CalendarIOManager(_stage.Description).GetDayMedal(CalendarIOManager.Today) is not (1 or 2);

    private PopUpManager PopUps => _stage.PopUps;

    protected override void OnCreated()
    {
        _stage.PlayerPrefSet();
        // Without a time the menu stays until the player chooses.
        if (_rules.ShownSeconds is not { } seconds)
            return;

        // A player who has gone on to another window keeps it.
        After(seconds, () =>
        {
            // A count of one means that this menu is the only window. With the honours screen open
            // as well the count is two, and the game doesn't start.
            if (PopUps.FindAll<WindowScreen>().Count() == 1)
                PlayGame();
        });
    }

    private IEnumerable<Node> Links()
    {
        if (_rules.Play is not null)
        {
            yield return ListRow.Link(Tag.PLAY, "play", PlayGame);
            yield return ListRow.Link(Tag.SETTING_TITLE, "sliders", _stage.Flow.OnOptionsPressed);
        }
        if (_rules.HasCalendar)
            yield return ListRow.Link(Tag.DAILY_CHALLENGE, "calendar", ShowCallendar);
        if (_rules.HasStats)
            yield return ListRow.Link(Tag.STATS, "stats", _stage.ShowStats);
        yield return ListRow.Link(Tag.HONOURS, "trophy", ShowCenter);
        // Takes both a reset from the rules and the debug switch, as these buttons wipe or alter
        // the player's data.
        if (_rules.Reset is { } reset && GameConfig.Instance.DebugObjectsOpen)
        {
            yield return Build(
            [
                new(Phrase.Fixed("Open 2016"), Plain, OnDebug),
                new(Phrase.Fixed("Clear all data"), Plain, () => reset.Run(_stage)),
            ]);
        }
    }

    private void PlayGame()
    {
        PopUps.Close();
        // With no Play rule this does nothing, and the menu has simply closed.
        _rules.Play?.Invoke(_stage);
    }

    private void OnDebug() => new GameProgress(_stage.Description).CalendarStart = DebugCalendarStart;

    private void ShowCenter() => PopUps.Show(() => new CenterScreen(PopUps.Close), PopUpAnimator.Direction.FromDown);

    private void ShowCallendar()
    {
        // The question is skipped when standard scoring is already on or the game doesn't ask for
        // it.
        if (_stage.State.isStandardSet || !_rules.AsksForStandardScoring)
        {
            FromMenuToCalendar();
            return;
        }

        PopUps.ShowDialog(
            Tag.CHANGE_SCORING_TITLE,
            Tag.CHANGE_SCORING_DES,
            [new(Tag.OK_CHANGE, Gold, OnOk), new(Tag.CANCEL, Plain, PopUps.Close)]);
    }

    private void OnOk()
    {
        // The answer is applied before the calendar opens, so the calendar starts under the new
        // scoring.
        _rules.ScoringAnswer(_stage.State);
        if (_rules.CalendarFollowsAnswer)
            FromMenuToCalendar();
        else
            PopUps.Close();
    }

    private void FromMenuToCalendar()
    {
        // CloseAll is needed because the dialog may lie over the menu. It must come before
        // ShowCalendar, or it would close the calendar too.
        PopUps.CloseAll();
        PopUps.ShowCalendar();
    }
}
