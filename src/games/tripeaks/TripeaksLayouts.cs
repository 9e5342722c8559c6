namespace SolitaireTripeaks;

/// <summary>The four layouts. Their order is stored: in the player's choice, the statistics and the deals.</summary>
public static class TripeaksLayouts
{
    private const int Petals = 8;
    private const int PetalCards = 3;
    private const float PetalBase = 1.98f;

    private static readonly float[] HeartAngles = [35, -35, 0];

    public static IReadOnlyList<LayoutCardDetail> All { get; } = [ThreePeaks(), Pyramid(), TwinPeaks(), Flower()];

    /// <summary>Ten cards side by side would be tiny in a tall window, so there they overlap.</summary>
    private static LayoutCardDetail ThreePeaks()
    {
        var rows = new Brickwork(
            "   #     #     #   ",
            "  # #   # #   # #  ",
            " # # # # # # # # # ",
            "# # # # # # # # # #");
        BonusGroup Peak(int summit) =>
            rows.Group(Tag.CLEAR_PEAK, brick => brick.Row < 3 && Math.Abs(brick.Column - summit) < 3);
        return new("three-peaks", Tag.TRIPEAK_LAYOUT, rows.Slots, [Peak(3), Peak(9), Peak(15)],
            Landscape: rows.Arrange(pitch: 1.07f, drop: 0.66f),
            Portrait: rows.Arrange(pitch: 0.74f, drop: 1.0f));
    }

    private static LayoutCardDetail Pyramid()
    {
        var rows = new Brickwork(
            "      #      ",
            "     # #     ",
            "    # # #    ",
            "   # # # #   ",
            "  # # # # #  ",
            " # # # # # # ",
            "# # # # # # #");
        BonusGroup Row(int row) => rows.Group(Tag.CLEAR_ROW, brick => brick.Row == row);
        return new("pyramid", Tag.PYRAMID_LAYOUT, rows.Slots,
            [Row(6), Row(5), Row(4), Row(3), rows.Group(Tag.CLEAR_PEAK, brick => brick.Row < 3)],
            Landscape: rows.Arrange(pitch: 1.07f, drop: 0.6f),
            Portrait: rows.Arrange(pitch: 1.06f, drop: 0.8f));
    }

    /// <summary>Side by side in a wide window; in a tall one the second peak stands in front of the first.</summary>
    private static LayoutCardDetail TwinPeaks()
    {
        var rows = new Brickwork(
            "    #         #    ",
            "   # #       # #   ",
            "  # # #     # # #  ",
            " # # # #   # # # # ",
            "# # # # # # # # # #");
        static bool IsSecond(Brick brick) => brick.Column > 9;
        return new("twin-peaks", Tag.TWIN_PEAK_LAYOUT, rows.Slots,
            [rows.Group(Tag.CLEAR_PEAK, brick => !IsSecond(brick)), rows.Group(Tag.CLEAR_PEAK, IsSecond)],
            Landscape: rows.Arrange(pitch: 1.06f, drop: 0.54f, brick => new Vector2(IsSecond(brick) ? 0.3f : 0, 0)),
            Portrait: rows.Arrange(pitch: 1.07f, drop: 0.5f, brick => IsSecond(brick) ? new(-4.6f, -3.55f) : default));
    }

    /// <summary>Petals that are picked from their tips inwards, round a rosette. They pay in pairs.</summary>
    private static LayoutCardDetail Flower()
    {
        const int Heart = Petals * PetalCards;
        static BonusGroup Group(string tag, int first, int count) => new(tag, [.. Enumerable.Range(first, count)]);
        static Arrangement Arrange(Vector2 step) => new(
        [
            .. Enumerable.Range(0, Heart).Select(i => PetalPose(i / PetalCards, i % PetalCards, step)),
            .. HeartAngles.Select(angle => new Pose(Vector2.Zero, angle)),
        ]);

        var slots = Enumerable.Range(1, Heart + PetalCards)
            .Select(next => new Slot(next % PetalCards == 0 ? [] : [next]));
        var pairs = Enumerable.Range(0, Petals / 2)
            .Select(i => Group(Tag.CLEAR_PETALS, 2 * i * PetalCards, 2 * PetalCards));
        return new("flower", Tag.FLOWER_LAYOUT, [.. slots], [.. pairs, Group(Tag.CLEAR_HEART, Heart, PetalCards)],
            Landscape: Arrange(step: new Vector2(0.6f, 0.24f)),
            Portrait: Arrange(step: new Vector2(0.3f, 0.55f)));
    }

    /// <param name="step">How far a card lies outside the one beneath it, for petals pointing across and up.</param>
    private static Pose PetalPose(int petal, int card, Vector2 step)
    {
        var bearing = (petal + 0.5f) * 360 / Petals;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
        var radius = PetalBase + card * (sin * sin * step.X + cos * cos * step.Y);

        // The lower petals are turned half round, so that no card stands on its head.
        return new Pose(radius * new Vector2(sin, cos), float.Ieee754Remainder(-bearing, 180));
    }
}
