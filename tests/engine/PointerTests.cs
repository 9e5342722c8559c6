/*
 * Drives the pointer and keyboard of a bare app by hand and checks which nodes hear of it, in
 * which order. Each test builds a small scene on the shared canvas, whose handlers add words to
 * one list, then presses, drags, scrolls or types through the app and compares the whole list, so
 * that a missing, extra or misplaced event fails alike. xUnit makes a new instance for each case,
 * so the list, app and canvas start fresh, and Dispose closes the app afterwards.
 */
namespace Tarvello.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    private readonly List<string> _heard = [];
    private readonly TestApp _app;
    private readonly Canvas _canvas;

    public PointerTests() => _app = TestApp.Bare(out _canvas);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Two short of the threshold is still a click; 400 passes it, so the click gives way to a
    /// drag, whose end follows the up.
    /// </summary>
    [Theory]
    [InlineData(Pointer.DragThreshold - 2, "down up click")]
    [InlineData(400, "down begin drag up end")]
    public void EventsBubbleFromThePressedNodeAndADragCancelsTheClick(float distance, string events)
    {
        // Only the child can be hit and only its parent listens, so whatever is heard has bubbled
        // up.
        _canvas.Add(new Node { new Node { Hittable = true }.Sized(100) }.With(new Listener(_heard)));
        _app.PressAt(Vector2.Zero).ReleaseAt(new Vector2(distance, 0));
        Assert.Equal(events, string.Join(' ', _heard));
    }

    [Fact]
    public void TheTopmostOpenNodeTakesTheClick()
    {
        var top = _canvas.Add(new Canvas(sortingOrder: 1) { Button("top") });
        // Turned by 45 degrees, the upper button reaches only 50 units along the diagonal, while
        // (48, 48) is about 68 away. That point therefore misses it and lands on the square one
        // below.
        _canvas.With(Button("under"), Button("over").Also(button => button.Rotation = 45));

        _app.Click(Vector2.Zero);
        top.Input = InputMode.Swallow;
        // A swallowing canvas stops both the click and Escape, so neither adds a word.
        _app.Click(Vector2.Zero).Press(Key.Escape);
        top.Input = InputMode.Ignore;
        // With the top canvas ignored, Escape closes through "over", and the click beside its
        // turned edge reaches "under".
        _app.Press(Key.Escape).Click(new Vector2(48, 48));
        // Pressed on a button but released 300 away, this adds nothing.
        _app.PressAt(Vector2.Zero).ReleaseAt(new Vector2(300, 0));

        Assert.Equal(["top", "over", "under"], _heard);
    }

    [Fact]
    public void ACanvasGivenAnotherOrderWhileShownTakesClicksAtThatOrder()
    {
        var top = _canvas.Add(new Canvas(sortingOrder: 1) { Button("top") });
        _canvas.Add(Button("under"));

        _app.Click(Vector2.Zero);
        top.SortingOrder = -1;
        _app.Click(Vector2.Zero);
        top.SortingOrder = 2;
        _app.Click(Vector2.Zero);

        Assert.Equal(["top", "under", "top"], _heard);
    }

    [Fact]
    public void AListScrollsWithinItsContentAndHidesWhatIsOutside()
    {
        var rows = Enumerable.Range(0, 10).Select(index => Button($"row {index}"));
        var list = _canvas.Add(new ScrollView(new Column().With(rows)).Sized(100, 300));

        // The view is 300 tall, so a click 200 below its centre falls on a row that is cut off,
        // and nothing is heard.
        _app.Click(new Vector2(0, -200)).PointAt(Vector2.Zero);
        _app.Runtime.Pointer.Wheel(-50);
        _app.Wait(1).Click(Vector2.Zero);
        // Ten rows of 100 in a view of 300 leave 700 to scroll, where the wheel is held. The
        // centre then shows content at 700 + 150 = 850, which is row 8.
        Assert.Equal(700, list.Offset);
        _app.Drag(new Vector2(0, 100), new Vector2(0, -2000));

        Assert.Equal(0, list.Offset);
        Assert.Equal(["row 8"], _heard);

        // At the right edge a drag downwards raises the offset, where one on the rows lowered it:
        // 103 units cover half of the 700.
        _app.Wait(1).Drag(new Vector2(44, 120), new Vector2(44, 17));
        Assert.Equal(350, list.Offset, tolerance: 1);
    }

    [Fact]
    public void ADoubleClickCountsTwiceButNeverOnWhatItsFirstHalfOpened()
    {
        var dialog = _canvas.Add(new Canvas(1) { new Clickable(() => _heard.Add("answer")).Sized(100) }.Hidden());
        _canvas.Add(new Clickable(() => dialog.Active = true).Sized(100));

        for (var clicks = 1; clicks <= 4; clicks++)
        {
            // Press is called directly because it takes the click count. The first click opens the
            // dialog, the second is its other half and is dropped there, and the third and fourth
            // each answer.
            _app.Runtime.Pointer.Press(Screen.ToPixels(Vector2.Zero), clicks);
            _app.ReleaseAt(Vector2.Zero);
        }

        Assert.Equal(["answer", "answer"], _heard);
    }

    [Fact]
    public void AFieldTakesTypingOnlyWhileFocused()
    {
        var field = _canvas.Add(new TextField(Theme.Well, Theme.Body) { Width = 400, MaxLength = 5 });
        field.Submitted += _heard.Add;

        // Unfocused typing is lost. Then "crx" becomes "cr", "a" goes in before the "r", and of
        // "dsharp" only "ds" fits into five characters.
        _app.Type("no")
            .Click(field)
            .Type("crx")
            .Press(Key.Backspace)
            .Press(Key.Left)
            .Type("a")
            .Press(Key.End)
            .Type("dsharp");
        _app.Press(Key.Enter).Type("no");

        Assert.Equal(["cards"], _heard);
        Assert.Equal("cards", field.Text);
    }

    /// <summary>Whatever puts a hover handler under a resting pointer, it hears of it within a tenth of a second.</summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("carried")]
    [InlineData("uncovered")]
    [InlineData("shown")]
    [InlineData("hittable")]
    [InlineData("added")]
    [InlineData("let through")]
    [InlineData("enabled")]
    public void ARestingPointerFeelsTheSceneChangeUnderIt(string change)
    {
        // Each case sets up just one obstacle between pointer and handler, and leaves all else as
        // it must be for a hover.
        var hover = new HoverListener(_heard) { Enabled = change != "enabled" };
        var target = new Node { Hittable = change != "hittable", Active = change != "shown" }.Sized(100).With(hover);
        var parent = _canvas.Add(new Node { Input = change == "let through" ? InputMode.Ignore : default });
        if (change != "added")
            parent.Add(target);
        target.Position = change == "moved" ? new Vector2(300, 0) : default;
        parent.Position = change == "carried" ? new Vector2(300, 0) : default;
        var cover = _canvas.Add(new Canvas(sortingOrder: 1) { new Node { Hittable = true }.Sized(100) });
        cover.Active = change == "uncovered";
        // Resting first shows that the obstacle works; otherwise a hover heard here would pass for
        // the change's effect.
        _app.PointAt(Vector2.Zero).Step(12);
        Assert.Empty(_heard);

        Action act = change switch
        {
            "moved" => () => target.Position = default,
            "carried" => () => parent.Position = default,
            "uncovered" => () => cover.SortingOrder = -1,
            "shown" => () => target.Active = true,
            "hittable" => () => target.Hittable = true,
            "added" => () => parent.Add(target),
            "let through" => () => parent.Input = default,
            _ => () => hover.Enabled = true,
        };
        act();
        _app.Step(6);

        Assert.Equal(["in"], _heard);
    }

    private Clickable Button(string name) => new Clickable(() => _heard.Add(name)) { IsSafeClose = true }.Sized(100);

    private sealed class Listener(List<string> heard) : Component, IPressHandler, IClickHandler, IDragHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");

        public void OnClick(PointerEvent pointer) => heard.Add("click");

        public void OnBeginDrag(PointerEvent pointer) => heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => heard.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => heard.Add("end");
    }

    private sealed class HoverListener(List<string> heard) : Component, IHoverHandler
    {
        public void OnHover(bool inside) => heard.Add(inside ? "in" : "out");
    }
}
