/*
 * Describes Spider to the shared game framework and creates the module for its three modes. The
 * modes share one description and one kind of stage manager, and differ only in the suit count
 * that the module's last callback writes to the state. SpiderStageManager passes the same
 * description to its saved game, which derives its storage keys from it.
 */
namespace SolitaireSpider;

public static class SpiderGame
{
    public static GameDescription Description { get; } = new()
    {
        Name = "Spider",

        // A deal ships only after its solution has won it; the solutions stay with the tests.
        DealsAreProven = true,
        HasWand = false,
        OpensAtOnce = true,
        DanceIsAnEffect = true,
        Sounds = new GameSounds
        {
            Deal = PlayDeal,
            Draw = PlayDeal,
            Home = _ => Sound.Instance.MoveCard(),
            Undo = () => Sound.Instance.Up(),
        },
        HelpPages =
        [
            HelpPage.Controls(Tag.HELP_DRAG, Tag.HELP_SPIDER_BLOCKED, Tag.HELP_HINT_UNDO),
            HelpPage.Scoring(Tag.HELP_SPIDER_MOVE, Tag.HELP_SPIDER_CARDS, Tag.HELP_TIME_BONUS),
            HelpPage.Daily,
            HelpPage.Tips(Tag.HELP_SPIDER_SUIT, Tag.HELP_SPIDER_EMPTY, Tag.HELP_SPIDER_STOCK),
        ],
        OffersReviewLater = true,
        Menu = new MenuRules
        {
            ShownSeconds = 0,
            Play = DealUnlessBegun,
            HasStats = true,
            ScoringAnswer = state =>
                (state.isStandardSet, state.isCumulativeVegasSet, state.isOneCardSet) = (true, false, true),
            Reset = SpiderRecords.Reset,
        },
        Settings = SpiderRecords.Settings,
        Calendar = new SpiderCalendar(),
        Stats = SpiderRecords.Stats,
    };

    /// <summary>
    /// The suit count picks the deal file and the statistics slot, and decides whether a stored
    /// deal still fits. A new mode therefore needs an arm here and in StatsSlot, or it falls back
    /// to one suit.
    /// </summary>
    public static GameModule CreateModule() => Description.CreateModule(
        [GameMode.Spider, GameMode.Spider2Suits, GameMode.Spider4Suits],
        state => new SpiderStageManager(state),
        (state, mode) => state.numberOfSuitSpider = mode switch
        {
            GameMode.Spider2Suits => 2,
            GameMode.Spider4Suits => 4,
            _ => 1,
        });

    /// <summary>
    /// Play deals only when the game has not started and there is nothing to undo; otherwise the
    /// table stays as it is.
    /// </summary>
    private static void DealUnlessBegun(StageManager stage)
    {
        stage.State.randomDeal = false;
        if (!stage.State.isGameStarted && !stage.Solitaire.CanUndo)
            stage.OnNewGame(DealCause.Next);
    }

    private static void PlayDeal() => Sound.Instance.Play(SoundSettings.Instance.startNewSpider);
}
