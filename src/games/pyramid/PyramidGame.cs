namespace Tarvello.Games.Pyramid;

public static class PyramidGame
{
    public static GameDescription Description { get; } = new()
    {
        Name = "Pyramid",
        WinDelay = 1.5f,
        Reports = Reports.All | Reports.StockHint,

        // The stage sounds the deal itself, because the first one of a run is silent.
        Sounds = new GameSounds { Deal = null, Draw = PlayDraw, Recycle = PlayDraw },
        HelpPages =
        [
            HelpPage.Controls(Tag.HELP_PYRAMID_TAP, Tag.HELP_PYRAMID_DRAW, Tag.HELP_HINT_UNDO),
            HelpPage.Scoring(Tag.HELP_PYRAMID_MATCH, Tag.HELP_PYRAMID_ROWS, Tag.HELP_TIME_BONUS),
            HelpPage.Tips(Tag.TIP_THIRTEEN_TEXT, Tag.TIP_PAIRS_TEXT, Tag.HELP_PYRAMID_CLEAR_ALL),
        ],
        Logs = PyramidLog.Shared,
        Settings = PyramidRecords.Settings,
        Stats = PyramidRecords.Stats,
        Calendar = new CalendarRules { HasNickname = false },
    };

    public static GameModule CreateModule() =>
        Description.CreateModule([GameMode.Pyramid, GameMode.PyramidRelaxed], state => new PyramidStageManager(state));

    private static void PlayDraw() => Sound.Instance.MoveCard();
}
