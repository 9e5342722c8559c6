using static Tarvello.Games.StringsConvert;

namespace Tarvello.Games;

/// <summary>The end of an ordinary deal: its score, time and moves beside the best ones.</summary>
public sealed class ResultWindowScreen : RewardWindow
{
    private const float ColumnWidth = 200;
    private const float RecordDelay = 0.5f;

    private readonly Badge? _newRecord;

    /// <param name="stats">They already count this deal.</param>
    public ResultWindowScreen(GameOutcome outcome, StatsSettings stats, Action done)
        : base(outcome.IsWin ? Tag.YOU_WON : Tag.OUT_OF_MOVES, ResultChestType.NormalLevel, done)
    {
        ListRow Line(string tag, string icon, int now, StatsType type, Func<int, string> format)
        {
            var best = stats.Shown(outcome.Slot, type);
            var ink = outcome.IsWin && now == best ? Theme.Teal : Theme.Ink;
            return new ListRow(
                tag,
                icon,
                Cell(new Label(format(now), Theme.Heading.In(ink))).Named("Now"),
                Cell(new Label(format(best), Theme.Strong.In(Theme.Quiet))).Named("Best")).Named(tag);
        }

        var time = Line(Tag.TIME, "timer", outcome.Seconds, StatsType.ShortestTime, ConvertToMinutesSeconds);
        Body.Add(new Column(Theme.SmallGap)
        {
            new Row(Theme.Gap) { new Spacer(), Head(Tag.NOW), Head(Tag.BEST) }.Padded(Insets.Symmetric(Theme.Radius, 0)),
            Line(Tag.SCORE, "star", outcome.Score, StatsType.TopScore, ConvertToComaFormat),
            time,
            Line(Tag.MOVES, "moves", outcome.Moves, StatsType.Moves, ConvertToComaFormat),
        });
        if (outcome is { IsWin: true, IsBestTime: true })
            _newRecord = time.Add(Badge.Alert(Tag.NEW_RECORD).Float(Anchor.Top, new Insets(Top: -Theme.Gap * 0.75f)));
        OfferReward(outcome.IsWin);
    }

    protected override void OnCreated()
    {
        SolitaireGlobal.ShowMRecAndHideBanner();
        _newRecord?.Scale = Vector2.Zero;
        _newRecord?.ScaleTo(1, Theme.Gentle, Ease.OutBack).Delay(RecordDelay);
    }

    private static Label Head(Phrase title) => Cell(new Text(title.Upper(), Theme.Caption));

    private static Label Cell(Label label) => label.Also(it => (it.Width, it.TextAlign) = (ColumnWidth, Align.End));
}
