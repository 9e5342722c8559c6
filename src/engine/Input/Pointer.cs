namespace Tarvello.Engine;

/// <summary>
/// The one mouse or finger. The host reports in pixels; handlers hear of it at the start of the next frame.
/// </summary>
public sealed class Pointer
{
    public const float DragThreshold = 14;

    // A resting pointer looks again at what lies under it once in so many frames, if the scene has changed.
    private const int LookEvery = 6;

    private static readonly Vector2 Nowhere = new(-1e6f);

    private readonly Runtime _runtime;
    private readonly Queue<Action> _reports = new();
    private Vector2 _pressPosition;
    private Node? _hovered;
    private Node? _pressed;
    private Node? _clicked;
    private Node? _dragged;
    private Canvas? _pressedCanvas;
    private bool _isRepeat;
    private int _changesLookedAt;

    internal Pointer(Runtime runtime) => _runtime = runtime;

    /// <summary>The last known place, in world space.</summary>
    public Vector2 Position { get; private set; } = Nowhere;

    public bool IsDown { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Whether it was pressed in this frame, wherever it landed.</summary>
    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>How many fingers are on the glass. The host keeps it; only the first of them is the pointer.</summary>
    public int Touches { get; set; }

    /// <summary>Counts the changes to the tree and to what can be hit, for each node's note of its reach.</summary>
    internal int ReachShapes { get; set; }

    /// <summary>Whether it rests on a button that can be pressed, for the host to choose a cursor.</summary>
    public bool IsOverButton => _hovered is not (null or Clickable { Interactable: false });

    /// <summary>
    /// How many of the coming frames pass before the one in which a resting pointer looks again at a scene that has
    /// changed under it; any number while it has nothing to look again at.
    /// </summary>
    internal int QuietFrames =>
        _runtime.Renderer.Changes == _changesLookedAt || (_hovered is null && (IsDragging || Position == Nowhere))
            ? int.MaxValue
            : LookEvery - 1 - _runtime.Scheduler.Frame % LookEvery;

    private PointerEvent Now => new(Position, _pressPosition, IsRepeat: _isRepeat);

    public void Move(Vector2 pixels) => _reports.Enqueue(() => MoveTo(_runtime.Viewport.ToWorld(pixels)));

    /// <param name="clicks">
    /// How many quick presses in one place the desktop has counted, this one included. They pair off into double
    /// clicks: only the second of each pair is a repeat, so the third starts afresh. A press that another program put
    /// in the window's queue may carry no count; it is a press of its own.
    /// </param>
    public void Press(Vector2 pixels, int clicks = 1)
    {
        Move(pixels);
        _reports.Enqueue(() => GoDown(isRepeat: clicks > 1 && clicks % 2 == 0));
    }

    public void Release(Vector2 pixels)
    {
        Move(pixels);
        _reports.Enqueue(GoUp);
    }

    /// <summary>Ends a press without a click, as when the window loses the pointer.</summary>
    public void Cancel() => _reports.Enqueue(() =>
    {
        _clicked = null;
        GoUp();
    });

    /// <summary>The mouse has left the window, or the finger the glass.</summary>
    public void Leave() => _reports.Enqueue(() => Position = IsDown ? Position : Nowhere);

    public void Wheel(float notches) => _reports.Enqueue(
        () => Send<IWheelHandler>(HandlerOf<IWheelHandler>(HitTest(Position)), handler => handler.OnWheel(notches)));

    /// <summary>
    /// The topmost hittable node at a point of world space; null where there is none or input is swallowed.
    /// </summary>
    public Node? HitTest(Vector2 world)
    {
        _runtime.Renderer.LayOut();
        var canvases = _runtime.Renderer.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(canvases[i], world) is { } hit)
                return IsSwallowed(hit) ? null : hit;
        }

        return null;
    }

    /// <summary>Whether a press on the node's middle would land on it or on something below it in the tree.</summary>
    public bool CanReach(Node node) => node.IsLive && HitTest(node.WorldPosition)?.Lineage().Contains(node) == true;

    /// <summary>Presses a button for a key: what hears of a click on it hears of this, and nothing else does.</summary>
    internal void PressByKey(Clickable button)
    {
        var middle = new PointerEvent(button.WorldPosition, button.WorldPosition);
        Send<IPressHandler>(button, handler => handler.OnPointerDown(middle));
        Send<IPressHandler>(button, handler => handler.OnPointerUp(middle));
        Send<IClickHandler>(button, handler => handler.OnClick(middle));
        if (_hovered != button)
            Send<IHoverHandler>(button, static handler => handler.OnHover(inside: false));
    }

    internal void Dispatch()
    {
        (WentDown, WentUp) = (false, false);

        // What lies under a resting pointer changes only when the scene does; a look now and then catches up.
        var mayHaveChanged = _reports.Count > 0
            || (_runtime.Scheduler.Frame % LookEvery == 0 && _runtime.Renderer.Changes != _changesLookedAt);
        while (_reports.TryDequeue(out var report))
            Log.Guard(report);
        if (!mayHaveChanged)
            return;
        _changesLookedAt = _runtime.Renderer.Changes;
        Hover(IsDragging || Position == Nowhere ? null : HandlerOf<IHoverHandler>(HitTest(Position)));
    }

    // A resting pointer is looked under every few frames while anything moves, so the walk allocates nothing, and
    // it passes by what holds nothing that can be hit, which at home is most of the tree.
    private static Node? HitTest(Node node, Vector2 inParent)
    {
        if (node.Input == InputMode.Ignore || !node.MayBeHit() || !node.FromParent(inParent, out var point))
            return null;
        var inside = Rect.Around(Vector2.Zero, node.ArrangedSize).Contains(point);
        if (!inside && node.ClipRadius is not null)
            return null;
        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is { Active: true, IsCanvas: false } child && HitTest(child, point) is { } hit)
                return hit;
        }

        return inside && node.Hittable ? node : null;
    }

    private static bool IsSwallowed(Node hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node.Input != InputMode.Normal)
                return true;
        }

        return false;
    }

    private static IEnumerable<T> Handlers<T>(Node node) =>
        node.Behaviours().Where(static behaviour => behaviour.IsRunning).OfType<T>();

    private static bool HasHandler<T>(Node node)
    {
        if (node is T && node.IsRunning)
            return true;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsRunning)
                return true;
        }

        return false;
    }

    private static Node? HandlerOf<T>(Node? hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (HasHandler<T>(node))
                return node;
        }

        return null;
    }

    private static void Send<T>(Node? node, Action<T> message)
    {
        if (node is null)
            return;
        foreach (var handler in Handlers<T>(node).ToList())
            Log.Guard(handler, message);
    }

    private void Hover(Node? node)
    {
        if (node == _hovered)
            return;
        Send<IHoverHandler>(_hovered, static handler => handler.OnHover(inside: false));
        _hovered = node;
        Send<IHoverHandler>(node, static handler => handler.OnHover(inside: true));
    }

    private void GoDown(bool isRepeat)
    {
        if (IsDown)
            return;
        (IsDown, WentDown, _pressPosition, _isRepeat) = (true, true, Position, isRepeat);
        var hit = HitTest(Position);
        var (canvasBefore, canvas) = (_pressedCanvas, hit?.Lineage().OfType<Canvas>().FirstOrDefault());
        _pressedCanvas = canvas;

        // The second half of a double click was not aimed at whatever the first half opened.
        if (isRepeat && canvasBefore is not null && canvas != canvasBefore)
            return;
        _pressed = HandlerOf<IPressHandler>(hit);
        _clicked = HandlerOf<IClickHandler>(hit);
        _dragged = HandlerOf<IDragHandler>(hit);
        Send<IPressHandler>(_pressed, handler => handler.OnPointerDown(Now));
    }

    private void MoveTo(Vector2 world)
    {
        var from = IsDragging ? Position : _pressPosition;
        Position = world;
        if (!IsDragging && _dragged is not null && Vector2.Distance(world, _pressPosition) > DragThreshold)
        {
            (IsDragging, _clicked) = (true, null);
            Send<IDragHandler>(_dragged, handler => handler.OnBeginDrag(Now));
        }

        if (IsDragging && world != from)
            Send<IDragHandler>(_dragged, handler => handler.OnDrag(Now with { Delta = world - from }));
    }

    private void GoUp()
    {
        if (!IsDown)
            return;
        var (pressed, dragged) = (_pressed, IsDragging ? _dragged : null);
        var clicked = _clicked == HandlerOf<IClickHandler>(HitTest(Position)) ? _clicked : null;
        (IsDown, IsDragging, WentUp, _pressed, _clicked, _dragged) = (false, false, true, null, null, null);
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(Now));
        Send<IClickHandler>(clicked, handler => handler.OnClick(Now));
        Send<IDragHandler>(dragged, handler => handler.OnEndDrag(Now));
    }
}
