/*
 * Plays one scripted session and records the frames of its liveliest stretches, which Measure
 * turns into findings. Play is the script, going from home to a table, and its later steps build
 * on the state that the earlier ones leave. BuildRun, DragAbout, DealStock and SwayTable hold no
 * state of their own, so FourK runs the same drag and sway through them, in the same order.
 */
namespace Tarvello.Tools.Bench;

/// <summary>The frames of the busiest animations, each the first time that a run shows it.</summary>
internal sealed class Motion() : Scenario("motion")
{
    /// <summary>
    /// An animation is new just once in a launch, so more first showings take more launches.
    /// </summary>
    private const int Launches = 3;
    private const int DraggedCards = 8;
    private const int SweepFrames = 240;
    private const double QuickFrame = 4;

    private const string Burst = "200-coin burst";
    private const string Drag = "Spider drag";
    private const string WholeTable = "104 cards moving";
    private const string Dance = "win dance";
    private const string Result = "result window";
    private const string Settings = "settings dialog";

    public override IEnumerable<Finding> Measure()
    {
        var readings = Try(Launches, GameMode.Spider);
        return
        [
            .. readings.Frames(Drag, QuickFrame),
            .. readings.Frames(WholeTable, QuickFrame),
            .. readings.Frames(Dance),
            .. readings.Frames(Burst),
            .. readings.Frames(Result, slowLimit: null),
            .. readings.Frames(Settings, slowLimit: null),
        ];
    }

    /// <summary>
    /// The stock is dealt after the drag, since in Spider its cards land on the columns and would
    /// cover the run. The win comes last, as it ends the game.
    /// </summary>
    public override async Task Play(Player player, GameMode mode)
    {
        var meter = player.Meter;
        await player.ReachHome();
        await player.Wait(1);
        await meter.Record(Burst, () => PayCoins(player));

        await player.Open(mode);
        await player.UntilDealt();
        await meter.Record(Settings, () => VisitSettings(player));
        var run = await BuildRun(player);
        await meter.Record(Drag, () => DragAbout(player, run));
        await DealStock(player);
        await meter.Record(WholeTable, () => SwayTable(player));
        await meter.Record(Dance, () => Win(player));
        await meter.Record(Result, () => player.Wait(2));
    }

    private static async Task PayCoins(Player player)
    {
        var bursts = player.Runtime.Scenes.LiveNodes.OfType<RewardEffect>().ToList();
        App.Instance.CurrencyModel.Coin += RewardEffect.FullBurst;
        // No coin flies at first, so the second wait alone would be met at once and the recording
        // would hold no burst.
        await player.Until(() => bursts.Exists(burst => burst.FlyingCount > 0));
        await player.Until(() => bursts.TrueForAll(burst => burst.FlyingCount == 0));
    }

    private static async Task VisitSettings(Player player)
    {
        player.Stage.Flow.OnOptionsPressed();
        await player.Wait(0.6f);
        Dialog.Top!.Deactivate();
        await player.Wait(0.6f);
    }

    /// <summary>Follows the hints until a long run can be lifted, and answers its lowest card.</summary>
    internal static async Task<Card> BuildRun(Player player)
    {
        var (stage, game) = (player.Stage, player.Stage.Solitaire);
        Card? run;
        // The search precedes each hint, so a deal that already offers eight cards in a run plays
        // none.
        while ((run = game.Data.Cards.FirstOrDefault(IsLongRun)) is null)
        {
            if (game.Logic.GetHint(Rng.Source) is not { } hint || !stage.Play(hint))
                throw new InvalidOperationException("The hints lead to no long run in this deal.");
            await player.Wait(0.05f);
        }

        await player.UntilDealt();
        return run;

        bool IsLongRun(Card card) => game.Logic.CanPickUp(card) && card.Run.Count() >= DraggedCards;
    }

    internal static async Task DragAbout(Player player, Card card)
    {
        var view = player.Stage.View;
        var grip = view.ToWorld(view.ItemOf(card).Position + new Vector2(0, view.Layout.CardSize.Y * 0.45f));
        Mouse.Press(grip);
        for (var frame = 0; frame < SweepFrames; frame++)
        {
            // A figure of eight over the whole table every two seconds.
            var angle = MathF.PI * frame / Clock.FramesPerSecond;
            // Half a second in, the angle is π/2 and the pointer is at (750, 200); the height
            // stays between 50 and 350.
            Mouse.Move(new Vector2(750 * MathF.Sin(angle), 200 + 150 * MathF.Sin(2 * angle)));
            await player.NextFrame();
        }

        // Checked before the release, which ends a drag: a missed grip would otherwise pass off
        // the frames of a still table as a drag's.
        if (!view.IsDragging)
            throw new InvalidOperationException("The run was not picked up.");
        Mouse.Release(grip);
        await player.Until(() => !view.IsDragging);
    }

    internal static async Task DealStock(Player player)
    {
        var stock = player.Stage.Solitaire.Data.Stock;
        // The count is read once, before the clicks shrink the stock; compared afresh each time,
        // it would end the loop early.
        for (var left = stock.Count; left > 0; left--)
            player.Stage.OnClickDeck(stock);
        await player.UntilDealt();
    }

    internal static async Task SwayTable(Player player)
    {
        var items = player.Stage.Solitaire.Data.Cards.Select(player.Stage.View.ItemOf).ToArray();
        for (var frame = 0; frame < SweepFrames; frame++)
        {
            for (var i = 0; i < items.Length; i++)
            {
                var (sin, cos) = MathF.SinCos(frame * 0.1f + i);
                // Offsets start from the resting place, so they never add up. Each card circles it
                // at a radius of 30, one radian ahead of the card before; at 0.1 a frame, 240
                // frames make nearly four circles.
                items[i].Position = items[i].Move.Rest.Position + new Vector2(cos, sin) * 30;
            }

            await player.NextFrame();
        }

        player.Stage.View.Finish();
    }

    private static async Task Win(Player player)
    {
        // Completion is called directly, with no game solved, and the dance's recording ends once
        // the result window is among the pop-ups, where the next one begins.
        player.Stage.OnGameCompleted();
        await player.Until(() => player.Stage.Scene.PopUps.Children.Any(child => child is ResultWindowScreen));
    }
}
