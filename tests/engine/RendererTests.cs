namespace Tarvello.Tests.Engine;

public sealed class RendererTests
{
    [Fact]
    public void RepaintingOnlyTheChangesGivesTheSamePictureAsPaintingEverything()
    {
        using var app = TestApp.Bare(out var canvas).Resize((320, 200));
        var random = new Random(7);
        var mask = canvas.With(new Box(Theme.Felt).At(Anchor.Fill)).Add(new Node { ClipRadius = 0 }.Sized(600));
        var nodes = Enumerable.Range(0, 18).Select(index => canvas.Add<Node>((index % 3) switch
        {
            0 => new Box(Theme.Tile with { Shadow = Theme.Night, ShadowBlur = 12 }).Sized(200),
            1 => new Image(Art.Coin).Sized(180),
            _ => new Label("Jumpy Å", Theme.Display),
        })).ToArray();
        Action<Node>[] changes =
        [
            node => node.Position = new Vector2(random.Next(-800, 800), random.Next(-500, 500)),
            node => node.Rotation = random.Next(360),
            node => node.Alpha = random.Next(3) / 2f,
            node => node.Active = !node.Active,
            node => node.BringToFront(),
            node => node.SetParent(node.Parent == mask ? canvas : mask),
            node => node.SetParent(nodes[random.Next(nodes.Length)] is var other && !other.Lineage().Contains(node)
                ? other
                : canvas),
            node => (node as Label)?.Text = $"{random.Next(1000)}",
            _ => mask.Position = new Vector2(random.Next(-200, 200), 0),
        ];
        using var kept = app.Draw();

        for (var step = 0; step < 300; step++)
        {
            changes[random.Next(changes.Length)](nodes[random.Next(nodes.Length)]);
            app.AssertRepaints(kept);
        }

        Assert.False(app.Wait(1).Runtime.Renderer.IsDirty);
    }

    public static TheoryData<string> Faces => ["opaque with a lip", "see-through, with a lip and a border", "shaded"];

    /// <summary>
    /// A repaint that lies inside a tile's face paints the face as a plain rectangle, and an opaque one leaves out what
    /// lies under it. Inside, across a rounded corner or over the edge, the picture must be that of painting
    /// everything.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void ABadgeShownAndHiddenOnATileLeavesThePictureOfPaintingEverything(string face)
    {
        using var app = TestApp.Bare(out var canvas).Resize((640, 400));
        BoxStyle style = face switch
        {
            "opaque with a lip" => Theme.Tile,
            "see-through, with a lip and a border" => Theme.LockedTile with { Lip = Theme.Gold, LipHeight = 8 },
            _ => Theme.Tile with { Fill = Theme.Gold, FillBottom = Theme.Cream, LipHeight = 0 },
        };
        style = style with { Radius = 120 };
        canvas.With(
            new Box(Theme.Felt).At(Anchor.Fill),
            new Box(style) { Position = new Vector2(-160, 0) }.Sized(new Vector2(300, 340)),
            new Box(style) { Position = new Vector2(160, 0), Rotation = 4 }.Sized(new Vector2(300, 340)));
        var badge = canvas.Add(new Box(Theme.Night).Sized(16));
        using var kept = app.Draw();

        Vector2[] places = [new(-160, 0), new(-290, 140), new(-270, 150), new(-300, 0), new(-160, -172), new(40, 150)];
        foreach (var place in places.SelectMany(place => new[] { place, place with { X = -place.X } }))
        {
            badge.Position = place;
            badge.Active = false;
            app.AssertRepaints(kept);
            badge.Active = true;
            app.AssertRepaints(kept);
        }
    }
}
