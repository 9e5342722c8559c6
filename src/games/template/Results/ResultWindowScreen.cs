/*
 * Lays out the whole window in its constructor: column heads, three lines that set this deal
 * beside the best, and last either the chest or a plain new game. The base class owns the body and
 * the buttons, and its reward button comes back through OnShowRewardChest, which logs before the
 * chest opens. OnCreated only starts the badge's animation, on a badge that the constructor has
 * already shown or hidden.
 */
using static Tarvello.Games.StringsConvert;

namespace Tarvello.Games;

/// <summary>The end of an ordinary deal: its score, time and moves beside the best ones.</summary>
public sealed class ResultWindowScreen : RewardWindow
{
    private const float ColumnWidth = 156;
    private const float RecordDelay = 0.5f;

    // On the edge of the time's row, over its figure, as a mark on a card: the row keeps all its room for its words.
    private static readonly Insets RecordPlace = new(Top: -Theme.Gap, Right: ColumnWidth + Theme.Gap + Theme.Radius);

    private readonly Badge _newRecord = Badge.Alert(Tag.NEW_RECORD);
    private readonly GameDescription _game;

    /// <param name="stats">They already count this deal.</param>
    public ResultWindowScreen(GameDescription game, GameOutcome outcome, StatsSettings stats, Action done)
        : base(outcome.IsWin ? Tag.YOU_WON : Tag.OUT_OF_MOVES, ResultChestType.NormalLevel, done)
    {
        ListRow Line(string tag, string icon, int now, StatsType type, Func<int, string> format)
        {
            var best = stats.Shown(outcome.Slot, type);
            // The best already includes this deal, so a record equals it instead of beating it: a
            // win in 90 seconds against an old best of 95 finds 90 here. A win that only ties is
            // coloured too, a loss never.
            var ink = outcome.IsWin && now == best ? Theme.Teal : Theme.Ink;
            var nowCell = Cell(new Label(format(now), Theme.Heading.In(ink))).Named("Now");
            var bestCell = Cell(new Label(Best(stats, outcome.Slot, type, format), Theme.Strong.In(Theme.Quiet)))
                .Named("Best");
            return new ListRow(tag, icon, nowCell, bestCell);
        }

        _game = game;
        // The badge follows the outcome's own flag, not the comparison that colours the figure.
        _newRecord.Active = outcome is { IsWin: true, IsBestTime: true };
        var heads = new Row(Theme.Gap) { new Spacer(), Head(Tag.NOW), Head(Tag.BEST) };
        Body.Add(new Column(Theme.SmallGap)
        {
            heads.Padded(Insets.Symmetric(Theme.Radius, 0)),
            Line(Tag.SCORE, "star", outcome.Score, StatsType.TopScore, ConvertToComaFormat),
            Line(Tag.TIME, "timer", outcome.Seconds, StatsType.ShortestTime, ConvertToMinutesSeconds)
                .With(_newRecord.Float(Anchor.TopRight, RecordPlace)),
            Line(Tag.MOVES, "moves", outcome.Moves, StatsType.Moves, ConvertToComaFormat),
        });
        if (outcome.EarnsChest(game))
        {
            game.Logs.RewardOffered?.Invoke();
            // A lost deal can also earn the chest; it then gets the button without the comparison
            // with other players.
            OfferReward(outcome.IsWin);
        }
        else
        {
            OfferNewGame();
        }
    }

    protected override void OnCreated()
    {
        if (_game.SwapsAdsForResult)
            SolitaireGlobal.ShowMRecAndHideBanner();
        // Starting from nothing keeps the badge out of sight until the delay has passed.
        _newRecord.Scale = Vector2.Zero;
        _newRecord.ScaleTo(1, Theme.Gentle, Ease.OutBack).Delay(RecordDelay);
    }

    protected override void OnShowRewardChest()
    {
        _game.Logs.ChestShown?.Invoke();
        base.OnShowRewardChest();
    }

    private static Label Head(Phrase title) => Cell(new Text(title.Upper(), Theme.Caption));

    /// <summary>
    /// Heads and figures share this width and right alignment, which keeps them in line across
    /// separate rows.
    /// </summary>
    private static Label Cell(Label label) => label.Also(it => (it.Width, it.TextAlign) = (ColumnWidth, Align.End));
}
