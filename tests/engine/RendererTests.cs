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
}
