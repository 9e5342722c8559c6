using SkiaSharp;

namespace Tarvello;

/// <summary>The wheel itself: coloured segments with their prizes, under a pointer that each one flicks.</summary>
public sealed class PrizeWheel : Node
{
    public const float Diameter = 852;

    private const int Segments = 8;
    private const float SegmentDegrees = 360f / Segments;
    private const float FullTurns = 5;
    private const float SpinSeconds = 3;
    private const float FlickDegrees = 22;

    // The shares of the rim's picture that the other parts take.
    private const float DiscDiameter = Diameter * 0.83f;
    private const float HubSize = Diameter * 0.17f;
    private const float PointerWidth = Diameter * 0.11f;

    // How far below the rim a prize begins.
    private const float PrizeInset = Theme.Gap * 1.5f;
    private const int TopPrizeLines = 3;

    private static readonly Color[] Colors =
        [Theme.Blue, Theme.Rose, Theme.Teal, Theme.Violet, Theme.Orange, Theme.Aqua, Theme.Green.Darken(0.1f)];

    private readonly Disc _disc = new Disc().Sized(DiscDiameter);
    private readonly Image _pointer =
        new(Art.Named("rewards/wheel-pointer")) { Width = PointerWidth, Pivot = new(0.5f, 0.66f) };

    public PrizeWheel() => this.Sized(Diameter).With(
        _disc,
        new Image(Art.Named("rewards/wheel-rim")).Sized(Diameter),
        new Image(Art.Named("rewards/wheel-hub")).Sized(HubSize),
        _pointer.Float(Anchor.Top, new Insets(Top: -Theme.Gap)));

    /// <summary>Degrees anticlockwise from rest.</summary>
    public float Angle => _disc.Rotation;

    /// <summary>Puts the wheel at rest and writes on it what each segment pays out of the day's pack.</summary>
    public void Show(IReadOnlyList<LuckyWheelRewardData> rows, IncomePack dayPack)
    {
        _disc.DestroyChildren();
        _disc.Rotation = 0;
        _disc.Rows = rows;
        foreach (var row in rows)
        {
            var pack = LuckyWheelLottery.PackOf(row, dayPack);
            var prize = row.highestReward ? TopPrize(pack) : new Column().With(pack.IncomeList.Select(Prize));
            prize.At(Anchor.Top, new Insets(Top: PrizeInset));
            _disc.Add(new Node { prize }.At(Anchor.Fill)).Rotation = Middle(row.posID);
        }
    }

    /// <summary>Turns clockwise, slowing down, until the pointer is on the middle of a segment.</summary>
    public void WheelRotate(int posID, Action finishCallBack)
    {
        var end = -360 * FullTurns - Middle(posID);
        _disc.Animate(SpinSeconds, t => TurnTo(end * t), channel: nameof(Rotation)).Then(finishCallBack);
    }

    private static float Middle(int posID) => (posID + 0.5f) * SegmentDegrees;

    private static Column Prize(IncomePackItem item) => new()
    {
        new Label(item.Type.Format(item.Count), Theme.Heading.OnFelt),
        new Image(item.Type.Pile).Sized(Theme.RowHeight),
    };

    private static Column TopPrize(IncomePack pack)
    {
        int Count(CurrencyType type) => pack.Find(type)?.Count ?? 0;
        var text = Phrase.Of(
            Tag.LUCKY_WHEEL_TOP_PRIZE_X,
            Count(CurrencyType.Coin),
            CurrencyType.Cash.Value(Count(CurrencyType.Cash)),
            Count(CurrencyType.Gem));
        var style = Theme.Caption with { Font = Theme.Black, Color = Theme.GoldInk };

        // One line for each prize. The slice narrows toward the hub, so each line is as wide as the slice at its foot,
        // and the three shrink together to the size that the tightest of them needs.
        var (lines, column) = (new SizeGroup(), new Column { Name = "TopPrize" });
        var halfSlice = MathF.Tan(float.DegreesToRadians(SegmentDegrees / 2));
        for (var index = 0; index < TopPrizeLines; index++)
        {
            var (line, foot) = (index, DiscDiameter / 2 - PrizeInset - (index + 1) * style.Size * Label.LineHeight);
            column.Add(new Text(Phrase.From(() => LineOf(text.ToString(), line)), style)
            {
                Width = 2 * foot * halfSlice,
                SameSize = lines,
            });
        }

        column.Add(new Image(Art.Named("cups/crown")).Sized(Theme.RowHeight * 0.75f));
        return column;
    }

    /// <summary>A line of the top prize; the last one takes whatever lines a language writes beyond it.</summary>
    private static string LineOf(string text, int line)
    {
        var lines = text.Split('\n');
        return line < TopPrizeLines - 1 ? lines.ElementAtOrDefault(line) ?? "" : string.Join('\n', lines.Skip(line));
    }

    private void TurnTo(float angle)
    {
        var passedPeg = (int)(angle / SegmentDegrees) != (int)(Angle / SegmentDegrees);
        _disc.Rotation = angle;

        // A wheel that is taken off the screen jumps to its end, silently.
        if (!passedPeg || !IsLive)
            return;
        _pointer.Rotation = FlickDegrees;
        _pointer.RotateTo(0, Theme.Brisk, Ease.OutBack);
        Sound.Instance.Play(Clips.Named("wheel-tick"));
    }

    private sealed class Disc : Graphic
    {
        private const float SpokeWidth = 6;

        public IReadOnlyList<LuckyWheelRewardData> Rows { get; set => SetLook(ref field, value); } = [];

        protected override void Paint(Painter painter)
        {
            var bounds = painter.Bounds;
            foreach (var (index, row) in Rows.Index())
            {
                // Skia's angles run clockwise from three o'clock.
                var start = -90 - (row.posID + 1) * SegmentDegrees;
                var color = row.highestReward ? Theme.Gold.Lighten(0.25f) : Colors[index % Colors.Length];
                painter.Canvas.DrawArc(bounds, start, SegmentDegrees, useCenter: true, painter.Fill(color));
            }

            var middle = new SKPoint(bounds.MidX, bounds.MidY);
            painter.Canvas.DrawCircle(middle, HubSize * 0.66f, painter.Fill(Theme.Night.Fade(0.18f)));
            for (var spoke = 0; spoke < Segments; spoke++)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(spoke * SegmentDegrees));
                var reach = bounds.Width / 2 - SpokeWidth;
                var end = middle + new SKPoint(cos * reach, sin * reach);
                painter.Canvas.DrawLine(middle, end, painter.Stroke(Theme.Cream, SpokeWidth));
            }
        }
    }
}
