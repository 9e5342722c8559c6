using System.Runtime.CompilerServices;
using SkiaSharp;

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

            // A still screen lets go of what hidden nodes hold, perhaps before the change that hid them is painted.
            node =>
            {
                node.Active = !node.Active;
                app.Runtime.Renderer.LetGoOfHiddenArt();
            },
            _ =>
            {
                mask.Active = false;
                mask.BringToFront();
                app.Runtime.Renderer.LetGoOfHiddenArt();
                mask.Active = true;
            },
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

    /// <summary>
    /// What changes while hidden is drawn as it now is when shown again before the next picture: a node moved, and a
    /// child of another recoloured, each while its subtree was away.
    /// </summary>
    [Fact]
    public void ANodeChangedWhileHiddenIsDrawnAnewWhenShownAgain()
    {
        using var app = TestApp.Bare(out var canvas).Resize((320, 200));
        canvas.Add(new Box(Theme.Felt).At(Anchor.Fill));
        var moved = canvas.Add(new Box(Theme.Tile).Sized(100));
        var holder = canvas.Add(new Node().Sized(200));
        var child = holder.Add(new Box(Theme.Tile).Sized(60));
        using var kept = app.Draw();

        (moved.Active, holder.Active) = (false, false);
        (moved.Position, child.Style) = (new Vector2(200, 0), Theme.Tile with { Fill = Theme.Night });
        (moved.Active, holder.Active) = (true, true);

        app.AssertRepaints(kept);
    }

    /// <summary>
    /// A rounded mask around a square one clips its children's corners, and the square one takes nothing from its
    /// rounding: a corner of the masked fill shows the felt beside it, its middle and the middle of an edge the fill.
    /// </summary>
    [Fact]
    public void NestedMasksClipToTheirOwnShapes()
    {
        using var app = TestApp.Bare(out var canvas).Resize((400, 400));
        canvas.With(new Box(Theme.Felt).At(Anchor.Fill))
            .Add(new Node { ClipRadius = 150 }.Sized(600))
            .Add(new Node { ClipRadius = 0 }.Sized(600))
            .Add(new Box(Theme.Night).At(Anchor.Fill));
        using var picture = app.Draw();
        var (corner, edge) = (200 - (int)(300 * 400 / 1080f) + 3, 200);

        Assert.Equal(picture.GetPixel(corner - 8, corner), picture.GetPixel(corner, corner));
        Assert.NotEqual(picture.GetPixel(corner - 8, edge), picture.GetPixel(edge, edge));
        Assert.Equal(picture.GetPixel(edge, edge), picture.GetPixel(edge, corner));
    }

    /// <summary>
    /// A graphic whose paint throws, having clipped the canvas first, is logged and leaves the picture to the others,
    /// unclipped, as if it were not there.
    /// </summary>
    [Fact]
    public void AGraphicThatFailsToPaintLeavesThePictureToTheRest()
    {
        using var app = TestApp.Bare(out var canvas).Resize((320, 200)).ExpectError("paint boom");
        canvas.Add(new Box(Theme.Felt).At(Anchor.Fill));
        var failing = canvas.Add(new FailingGraphic().Sized(200));
        canvas.Add(new Box(Theme.Tile).Sized(150));
        using var painted = app.Draw();
        failing.Active = false;
        using var without = app.Draw();

        Assert.Equal(without.GetPixelSpan().ToArray(), painted.GetPixelSpan().ToArray());
    }

    /// <summary>
    /// While only places change, the list of what the last picture showed is kept as it stands. A graphic that goes
    /// then, the topmost above all, or that comes back, must still be repainted. A scene built afresh and brought to
    /// the same step, which has only ever painted everything, is the picture to match.
    /// </summary>
    [Fact]
    public void WhatGoesOrComesAfterPicturesInWhichOnlyPlacesChangedIsRepainted()
    {
        for (var gone = 0; gone < 3; gone++)
        {
            using var kept = new ShiftingScene(gone);
            for (var step = 0; step < 6; step++)
            {
                using var whole = new ShiftingScene(gone);
                for (var earlier = 0; earlier < step; earlier++)
                    whole.Shift(earlier);
                kept.Shift(step);
                whole.Shift(step);
                using var repainted = kept.Paint(everything: false);
                using var painted = whole.Paint(everything: true);
                var stale = Stale(repainted.GetPixelSpan(), painted.GetPixelSpan());
                Assert.True(stale < 20, $"With graphic {gone} gone at step {step}, {stale} values were stale.");
            }
        }
    }

    /// <summary>
    /// A graphic taken out for good is let go of by the renderer, though the pictures after it, in which only a place
    /// changes, keep their list as it stands.
    /// </summary>
    [Fact]
    public void AGraphicTakenOutIsLetGoOfWhileOnlyPlacesChange()
    {
        using var app = TestApp.Bare(out var canvas).Resize((320, 200));
        var moving = canvas.With(new Box(Theme.Felt).At(Anchor.Fill)).Add(new Box(Theme.Tile).Sized(100));
        var gone = ShownAndTakenOut(app, canvas);
        for (var step = 0; step < 3; step++)
        {
            moving.Position += new Vector2(10, 0);
            app.Draw().Dispose();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);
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

    /// <summary>
    /// A hand and its ring hover over a still scene, whose pixels a repaint copies back from an earlier one, and loop
    /// through poses whose finished pixels are kept as they come again, as they slide to and fro; elsewhere a gleam
    /// hovers, crossing the tile, over pixels kept apart from the hand's. Whenever the scene under them changes,
    /// something comes over them or their look changes, the picture must still be that of painting everything, which a
    /// twin of the scene does at every step.
    /// </summary>
    [Fact]
    public void WhatHoversIsRepaintedOverTheSceneAsItIsNow()
    {
        using var kept = new HoveringScene();
        using var whole = new HoveringScene();
        var random = new Random(3);
        for (var round = 0; round < 50; round++)
        {
            Step(random.Next(12), random.NextSingle());
            for (var pose = 0; pose < 12; pose++)
                Step(change: pose % 3 == 0 ? 0 : 8 + pose % 3, amount: pose % 4 / 3f);
        }

        void Step(int change, float amount)
        {
            kept.Change(change, amount);
            whole.Change(change, amount);
            using var repainted = kept.Paint(everything: false);
            using var painted = whole.Paint(everything: true);
            var stale = Stale(repainted.GetPixelSpan(), painted.GetPixelSpan());
            Assert.True(stale < 20, $"After change {change}, {stale} values were stale.");
        }
    }

    /// <summary>
    /// A hand that taps in a loop, as the guide's does, takes the same poses again, which are laid from the frames kept
    /// of them: each must still be the picture of painting everything, with nothing left of the pose before it.
    /// </summary>
    [Fact]
    public void PosesThatComeAgainAreLaidOverTheSceneAlone()
    {
        using var kept = new HoveringScene();
        using var whole = new HoveringScene();
        for (var step = 0; step < 48; step++)
        {
            var amount = step % 8 / 7f;
            kept.Change(0, amount);
            whole.Change(0, amount);
            using var repainted = kept.Paint(everything: step == 0);
            using var painted = whole.Paint(everything: true);
            var stale = Stale(repainted.GetPixelSpan(), painted.GetPixelSpan());
            Assert.True(stale < 20, $"At step {step}, {stale} values were stale.");
        }
    }

    /// <summary>
    /// A spark that hovers under a cap that does not is painted with the scene, not over the pixels kept under what
    /// hovers on top, though it lies among them; once it goes, the repaint of its place copies them back.
    /// </summary>
    [Fact]
    public void WhatHoversUnderTheSceneIsCopiedOverOnceItGoes()
    {
        using var kept = new CappedScene();
        using var whole = new CappedScene();
        for (var step = 0; step < 4; step++)
        {
            kept.Change(step);
            whole.Change(step);
            using var repainted = kept.Paint(everything: step == 0);
            using var painted = whole.Paint(everything: true);
            var stale = Stale(repainted.GetPixelSpan(), painted.GetPixelSpan());
            Assert.True(stale < 20, $"After step {step}, {stale} values were stale.");
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShownAndTakenOut(TestApp app, Canvas canvas)
    {
        var graphic = canvas.Add(new Box(Theme.Night).Sized(40));
        app.Draw().Dispose();
        graphic.Destroy();
        app.Wait(0.1f).Draw().Dispose();
        return new WeakReference(graphic);
    }

    /// <summary>The values that differ by more than a smoothed edge's shade, where a repaint cuts it.</summary>
    private static int Stale(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        var count = 0;
        for (var i = 0; i < a.Length; i++)
            count += Math.Abs(a[i] - b[i]) > 48 ? 1 : 0;
        return count;
    }

    private sealed class FailingGraphic : Graphic
    {
        protected internal override void Paint(Painter painter)
        {
            painter.Canvas.ClipRect(SKRect.Create(1, 1));
            throw new InvalidOperationException("paint boom");
        }
    }

    private sealed class HoveringScene : PaintedScene
    {
        private readonly Node[] _scene;
        private readonly Box _ring;
        private readonly Image _hand;
        private readonly Box _gleam;

        public HoveringScene()
            : base((320, 200), out var canvas)
        {
            canvas.Add(new Box(Theme.Felt).At(Anchor.Fill));
            _scene = [canvas.Add(new Image(Art.Coin).Sized(160)), canvas.Add(new Box(Theme.Tile).Sized(140))];
            var band = Theme.Tile with { Fill = Theme.White.Fade(0.4f), LipHeight = 0 };
            _gleam = canvas.Add(new Box(band) { Hovers = true }.Sized(new Vector2(30, 150)));
            _ring = canvas.Add(new Box(Theme.Tile with { Fill = Theme.Gold.Fade(0.3f) }) { Hovers = true }.Sized(130));
            _hand = canvas.Add(new Image(Art.Hand) { Rotation = 18, Hovers = true }.Sized(new Vector2(128, 160)));
        }

        public void Change(int change, float amount)
        {
            App.Runtime.MakeCurrent();
            switch (change)
            {
                case < 3:
                    _hand.Scale = new Vector2(float.Lerp(0.8f, 1, amount));
                    (_ring.Scale, _ring.Alpha) = (new Vector2(amount), 1 - amount);
                    break;
                case 3:
                    _hand.Position = _ring.Position = new Vector2(amount * 40);
                    break;
                case 4:
                    _scene[0].Position = new Vector2(amount * 120 - 60, 0);
                    break;
                case 5:
                    _scene[1].Rotation = amount * 90;
                    break;
                case 6:
                    _scene[1].SiblingIndex = amount < 0.5f ? 1 : 4;
                    break;
                case 7:
                    _hand.Active = amount < 0.8f;
                    break;
                case 8:
                    _hand.Alpha = 0.5f + amount / 2;
                    break;
                case 9:
                    _hand.Position = _ring.Position = new Vector2(amount * 20, amount * -16);
                    break;
                case 10:
                    _gleam.Position = new Vector2(float.Lerp(-200, -40, amount), 0);
                    _gleam.Alpha = 1 - amount / 2;
                    break;
                default:
                    _ring.Fill = _ring.Fill == Theme.Night ? Theme.Gold.Fade(0.3f) : Theme.Night;
                    break;
            }
        }
    }

    /// <summary>
    /// Over a still scene, a graphic that hovers and lays a dot of its own in the middle of its place; beside it, a
    /// spark that hovers too, but under a cap that does not, which lies in that place.
    /// </summary>
    private sealed class CappedScene : PaintedScene
    {
        private static readonly Vector2 Cap = new(10, 30);

        private readonly Box _spark;
        private readonly LaidDot _dot;

        public CappedScene()
            : base((320, 200), out var canvas)
        {
            canvas.Add(new Box(Theme.Felt).At(Anchor.Fill));
            _spark = canvas.Add(new Box(Theme.Tile with { Fill = Theme.White, LipHeight = 0 }) { Hovers = true }
                .Sized(40));
            _spark.Position = new Vector2(-120, 0);
            canvas.Add(new Box(Theme.Tile with { Fill = Theme.Gold, LipHeight = 0 }).Sized(8)).Position = Cap;
            _dot = canvas.Add(new LaidDot { Hovers = true, Alpha = 0.5f }.Sized(160));
            _dot.Position = new Vector2(40, 0);
        }

        public void Change(int step)
        {
            App.Runtime.MakeCurrent();
            if (step == 1)
                _dot.Alpha = 0.6f;
            else if (step == 2)
                _spark.Position = Cap;
            else if (step == 3)
                _spark.Active = false;
        }
    }

    /// <summary>Lays a white pixel in its middle straight onto the picture, as the gleam does, and says so.</summary>
    private sealed class LaidDot : Graphic
    {
        protected internal override void Paint(Painter painter)
        {
            if (painter.PictureToLay is not ({ } canvas, { } pixels))
                return;
            var middle = canvas.TotalMatrix.MapPoint(painter.Bounds.MidX, painter.Bounds.MidY);
            var (x, y) = ((int)middle.X, (int)middle.Y);
            if (!canvas.DeviceClipBounds.Contains(x, y))
                return;
            pixels.GetPixelSpan<uint>()[y * pixels.RowBytes / 4 + x] = 0xFFFFFFFF;
            painter.Wrote(y, x, x + 1);
        }
    }

    /// <summary>
    /// Three graphics on a backdrop that move in turn; then one goes, another moves, and the first comes back.
    /// </summary>
    private sealed class ShiftingScene : PaintedScene
    {
        private readonly Node[] _nodes;
        private readonly int _gone;

        public ShiftingScene(int gone)
            : base((640, 400), out var canvas)
        {
            canvas.Add(new Box(Theme.Felt).At(Anchor.Fill));
            _nodes =
            [
                canvas.Add(new Image(Art.Coin).Sized(160)),
                canvas.Add(new Box(Theme.Tile).Sized(140)),
                canvas.Add(new Label("Jumpy Å", Theme.Display)),
            ];
            _gone = gone;
        }

        public void Shift(int step)
        {
            App.Runtime.MakeCurrent();
            if (step < _nodes.Length)
                _nodes[step].Position += new Vector2(30, -20);
            else if (step == _nodes.Length + 1)
                _nodes[(_gone + 1) % _nodes.Length].Position -= new Vector2(60, 0);
            else
                _nodes[_gone].Active = step != _nodes.Length;
        }
    }

    /// <summary>
    /// A scene in an app of its own, painted on a surface that keeps the last picture, as a window's does.
    /// </summary>
    private abstract class PaintedScene : IDisposable
    {
        private readonly SKSurface _surface;

        protected PaintedScene((int Width, int Height) size, out Canvas canvas)
        {
            App = TestApp.Bare(out canvas).Resize(size);
            _surface = SKSurface.Create(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight, SKColorType.Bgra8888));
        }

        protected TestApp App { get; }

        public SKPixmap Paint(bool everything)
        {
            App.Runtime.MakeCurrent();
            App.Runtime.Renderer.Render(_surface.Canvas, everything);
            return _surface.PeekPixels();
        }

        public void Dispose()
        {
            _surface.Dispose();
            App.Dispose();
        }
    }
}
