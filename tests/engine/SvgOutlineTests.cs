namespace Tarvello.Tests.Engine;

public sealed class SvgOutlineTests
{
    /// <summary>Paths whose control polygon is known, each reading one more of the ways a path spells its steps.</summary>
    public static TheoryData<string, double> Paths => new()
    {
        { "M0 0 L3 4", 5 },
        // Numbers after a move are lines, relative where the move is; closing goes back to where the move went.
        { "m0 0 3 4 3 4z", 20 },
        { "M0 0H10V10h-10Z", 40 },
        // A smooth curve's first control point is the last one's reflection, here (15,-5).
        { "M0 0Q5 5 10 0T20 0", 4 * 5 * Math.Sqrt(2) },
        // Flags need no space after them; a radius long enough is kept, and the ellipse it lies on bounds the arc.
        { "M0 0a5 5 0 014 0", 2 * Math.PI * 5 },
        // Radii too short to reach the end grow alike: a chord of one draws half an ellipse a million long.
        { "M0 0A1000 .001 0 0 1 0 1", 2 * Math.PI * 1000 * 500 },
        // The library passes over what it cannot read and draws on, so a path with such a step has no bound.
        { "M0 0L3 4L#9 9", double.PositiveInfinity },
        { "M0 0L3 4 # L900000 0", double.PositiveInfinity },
        { "M0 0L3 4, ", 5 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void APathIsBoundedByItsControlPolygon(string data, double length) =>
        Assert.Equal(length, SvgOutline.Path(data), 6);

    [Fact]
    public void PercentagesAndUnitsAreTakenAgainstTheViewBox()
    {
        var viewport = SvgOutline.Viewport.Of("0 0 200 100", null, null);
        Assert.Equal(2 * (200 + 96), SvgOutline.Shape("rect", name => name == "width" ? "100%" : "1in", viewport), 6);
        // A pattern's entries are taken against the shorter side, so that its period is never overstated.
        Assert.Equal(2 / 10.0, SvgOutline.DashesPerUnit("5% 5%", viewport), 6);
        Assert.Equal(0, SvgOutline.DashesPerUnit("1 -1", viewport));
        Assert.Throws<InvalidDataException>(() => SvgOutline.DashesPerUnit("1em", viewport));
        Assert.Equal(double.PositiveInfinity, SvgOutline.Shape("circle", _ => "50%", SvgOutline.Viewport.Unknown));
        // A side of no length is no measure: the library takes such percentages of something else.
        var flat = SvgOutline.Viewport.Of("0 0 256 0", null, null);
        Assert.Throws<InvalidDataException>(() => SvgOutline.DashesPerUnit("0.0005%", flat));
        Assert.Equal(double.PositiveInfinity, SvgOutline.Shape("circle", _ => "50%", SvgOutline.Viewport.Of("0 0 0 0", null, null)));
    }
}
