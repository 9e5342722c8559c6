using System.Collections;

namespace Tarvello.Engine;

/// <summary>
/// An object of the scene tree: a rectangle that its parent lays out, with children drawn over it in order. A plain
/// node draws nothing and stacks its children on one another, each by its <see cref="Anchor"/>.
/// </summary>
/// <remarks>Local space has its origin in the node's middle, y up.</remarks>
public class Node : Behaviour, IEnumerable
{
    // Most nodes have no children, and share this list until they are given one: no one adds to it.
    private static readonly List<Node> NoChildren = [];

    private List<Node> _children = NoChildren;
    private List<Component>? _components;
    private List<Activity>? _activities;
    private (Vector2 Room, Vector2 Size)? _measured;
    private bool _needsArranging = true;
    private Vector2 _size;
    private Vector2 _slot;

    // Whether this node or one below it is hittable, as of the pointer's count of changes to what can be hit.
    private int _reachCounted = -1;
    private bool _mayBeHit;
    private PaintRecord? _painted;
    private string? _name;

    public Node(string? name = null)
    {
        _name = name;
        IsCanvas = this is Canvas;
    }

    public Runtime Runtime { get; } = Runtime.Current;

    /// <summary>Its own, or <see cref="DefaultName"/>: made when asked for, as few are.</summary>
    public string Name
    {
        get => _name ?? DefaultName;
        set => _name = value;
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The children as kept, for a walk over every node that need not go through an interface.</summary>
    internal List<Node> ChildList => _children;

    public IReadOnlyList<Component> Components => (IReadOnlyList<Component>?)_components ?? [];

    /// <summary>The node's own switch. An inactive node and all below it take no room, time or input.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            UpdateLiveness();
        }
    } = true;

    /// <summary>In a loaded scene, with this node and all above it active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The place among the siblings; later ones draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { _children: var siblings })
                return;
            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;
            siblings.Remove(this);
            siblings.Insert(index, this);
            Rearranged();
        }
    }

    /// <summary>A fixed width; without one the node is as wide as its content, or as its parent stretches it.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>
    /// Parent units to one local unit. Unlike <see cref="Scale"/> it counts in layout, and art stays sharp.
    /// </summary>
    public float Zoom { get; set => SetLayout(ref field, value); } = 1;

    public Anchor Anchor { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>The node's share of the room left over in a <see cref="Stack"/>.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// Anchored to the parent's whole rectangle, outside its flow and padding, adding nothing to its size.
    /// </summary>
    public bool Floating { get; set => SetLayout(ref field, value); }

    /// <summary>The size that layout gave the node, brought up to date if need be.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return IsLive ? _size : new Vector2(Width ?? _size.X, Height ?? _size.Y);
        }
    }

    /// <summary>The offset from where layout puts the node: from the parent's middle, unless it is anchored.</summary>
    public Vector2 Position { get; set => SetPlacement(ref field, value); }

    public Vector2 Scale { get; set => SetPlacement(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => SetPlacement(ref field, value); }

    /// <summary>The point that scale and rotation keep still, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; set => SetPlacement(ref field, value); } = new(0.5f);

    /// <summary>Opacity, multiplied into everything below.</summary>
    public float Alpha { get; set => SetPlacement(ref field, value); } = 1;

    /// <summary>
    /// Masks the children, for drawing and for the pointer, to this rectangle with corners of this radius.
    /// </summary>
    public float? ClipRadius { get; set => SetPlacement(ref field, value); }

    /// <summary>Whether the pointer lands on this rectangle instead of passing through it.</summary>
    public bool Hittable { get; set => SetReach(ref field, value); }

    /// <summary>What the pointer does to this node and all below it.</summary>
    public InputMode Input { get; set => SetReach(ref field, value); }

    public Vector2 WorldPosition
    {
        get => this.ToWorld(Vector2.Zero);
        set
        {
            if (IsCanvas || Parent is not { } parent)
            {
                Position += (Parent?.ToLocal(value) ?? value) - (Parent?.ToLocal(WorldPosition) ?? WorldPosition);
                return;
            }

            // One walk up the tree, not three: where the node lies in its parent's space is its own matrix's to say.
            if (Matrix3x2.Invert(parent.WorldMatrix, out var toParent))
                Position += Vector2.Transform(value, toParent) - Vector2.Transform(Vector2.Zero, LocalMatrix);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureLayout();
            var matrix = LocalMatrix;
            for (var node = this; node is not Canvas && node.Parent is { } parent; node = parent)
                matrix *= parent.LocalMatrix;
            return matrix;
        }
    }

    internal override Node Owner => this;

    /// <summary>The name of a node that was given none.</summary>
    protected virtual string DefaultName => GetType().Name;

    /// <summary>Whether the node is a canvas, which the pointer and the renderer take as a root of its own.</summary>
    internal bool IsCanvas { get; }

    internal Vector2 ArrangedSize => _size;

    /// <summary>What a <see cref="FitBox"/> adds to the zoom.</summary>
    internal float FitScale { get; set => SetPlacement(ref field, value); } = 1;

    internal float LayoutScale => Zoom * FitScale;

    /// <summary>Made when first asked for, and let go of while the node is hidden: see <see cref="ForgetPainting"/>.</summary>
    internal PaintRecord Painted => _painted ??= new();

    /// <summary>Whether the node holds a record of its painting, for the tests.</summary>
    internal bool HoldsPainting => _painted is not null;

    /// <summary>
    /// Lets go of how this hidden subtree was last drawn: a record of a node that the renderer no longer lists tells
    /// no more than a new one, and a table left for home keeps its nodes for the player's return. A record marked
    /// reordered is kept, as the order is still to be shown, and so is a hovering graphic's marked stale, whose change
    /// spoils the frames kept of the hover, and one listed since the picture given, whose pixels the next picture must
    /// clear. A record that the renderer never came to holds nothing that a new one would not: a node is marked
    /// reordered as it is added, and most of a table's dialogs and docks are added hidden and never shown.
    /// </summary>
    internal void ForgetPainting(int listedSince)
    {
        if (!IsCanvas && _painted is { } record && (record.Visited < 0 || (!record.IsReordered &&
            record.Picture < listedSince && !(record.IsStale && this is Graphic { Hovers: true }))))
            _painted = null;
        LetGoWhileHidden();
        for (var i = 0; i < _children.Count; i++)
            _children[i].ForgetPainting(listedSince);
    }

    /// <summary>Lets go of what the node works out again as it is next shown, while it is hidden.</summary>
    private protected virtual void LetGoWhileHidden()
    {
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            if (Rotation == 0 && Scale == Vector2.One && LayoutScale == 1)
                return Matrix3x2.CreateTranslation(_slot + Position);
            var pivot = (Pivot - new Vector2(0.5f)) * _size;
            return Matrix3x2.CreateScale(Scale, pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
                * Matrix3x2.CreateScale(LayoutScale)
                * Matrix3x2.CreateTranslation(_slot + Position);
        }
    }

    /// <summary>A point of the parent's space in local space; false where the node is squashed flat.</summary>
    /// <remarks>Most nodes are only moved, and their inverse is their offset taken back, to the bit.</remarks>
    internal bool FromParent(Vector2 inParent, out Vector2 local)
    {
        if (Rotation == 0 && Scale == Vector2.One && LayoutScale == 1)
        {
            local = inParent - (_slot + Position);
            return true;
        }

        if (!Matrix3x2.Invert(LocalMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(inParent, inverse);
        return true;
    }

    /// <summary>
    /// Whether this node or any below it, active or not, is hittable: where none is, the pointer need not look.
    /// </summary>
    internal bool MayBeHit()
    {
        var counted = Runtime.Pointer.ReachShapes;
        if (_reachCounted == counted)
            return _mayBeHit;
        var may = Hittable;
        for (var i = 0; !may && i < _children.Count; i++)
            may = _children[i].MayBeHit();
        (_reachCounted, _mayBeHit) = (counted, may);
        return may;
    }

    /// <summary>The children that this node's layout places.</summary>
    protected IEnumerable<Node> Flow =>
        _children.Where(static child => child is { Active: true, Floating: false } and not Canvas);

    private protected virtual bool IsRoot => false;

    /// <summary>Adds a child on top of the others, keeping its local placement.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        (_components ??= []).Add(component);
        component.Sync();
        return component;
    }

    /// <summary>Moves the node to the top of another parent, or out of the tree.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        var world = keepWorld ? WorldPosition : default;
        Runtime.Pointer.ReachShapes++;
        Parent?._children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        if (parent is not null)
        {
            if (parent._children == NoChildren)
                parent._children = [];
            parent._children.Add(this);
        }
        Rearranged();
        UpdateLiveness();
        if (keepWorld)
            WorldPosition = world;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Takes the node out of the tree for good, at once, with all below it.</summary>
    public void Destroy()
    {
        Active = false;
        DestroyChildren();
        foreach (var component in Components.ToArray())
            component.End();
        End();
        SetParent(null);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    /// <summary>The size that the node would like within the given room, margin apart.</summary>
    public Vector2 Measure(Vector2 room)
    {
        if (Width is { } width && Height is { } height)
            return new Vector2(width, height) * Zoom;
        room = new Vector2(Width ?? Math.Min(room.X / Zoom, MaxWidth), Height ?? room.Y / Zoom);
        if (_measured is not { } known || known.Room != room)
        {
            var content = MeasureContent(Vector2.Max(room - Padding.Total, Vector2.Zero)) + Padding.Total;
            _measured = known = (room, new Vector2(Width ?? content.X, Height ?? content.Y));
        }

        return known.Size * Zoom;
    }

    /// <summary>Gives the node its rectangle in the parent's local space.</summary>
    public void Arrange(Rect place)
    {
        SetPlacement(ref _slot, place.Center);
        var resized = Vector2.DistanceSquared(_size, place.Size / Zoom) > 1e-5f;
        if (resized)
        {
            _size = place.Size / Zoom;
            Invalidate();
            Log.Guard(this, static self => self.OnResized());
        }

        if (!resized && !_needsArranging)
            return;
        _needsArranging = false;
        var bounds = Rect.Around(Vector2.Zero, _size);
        ArrangeContent(bounds.Inset(Padding));
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i] is { Active: true, Floating: true } child and not Canvas)
                child.PlaceIn(bounds);
        }
    }

    /// <summary>Asks for the node to be painted again.</summary>
    public void Invalidate()
    {
        Painted.IsStale = true;
        Touch(Reach.None);
    }

    public void InvalidateLayout()
    {
        Runtime.IsLayoutDue = true;
        for (var node = this; node is not null; node = node is Canvas ? null : node.Parent)
            (node._measured, node._needsArranging) = (null, true);
        Touch();
    }

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    /// <summary>Lays the node out as the root of a canvas; answers whether there was anything to do.</summary>
    internal bool ArrangeAsRoot(Vector2 size)
    {
        if (!_needsArranging)
            return false;
        Arrange(Rect.Around(Vector2.Zero, size));
        return true;
    }

    internal void Forget(Component component) => _components?.Remove(component);

    /// <summary>The tweens under way in this node and below it that will end within so many seconds; never a loop.</summary>
    public IEnumerable<Tween> TweensEndingWithin(float seconds) => this.Subtree(liveOnly: true)
        .SelectMany(static node => node._activities ?? [])
        .OfType<Tween>()
        .Where(tween => tween.IsRunning && tween.SecondsLeft <= seconds);

    internal void Own(Activity activity)
    {
        DropEndedActivities();
        (_activities ??= []).Add(activity);
    }

    private void DropEndedActivities()
    {
        _activities?.RemoveAll(static owned => !owned.IsRunning);
        if (_activities is { Count: 0 })
            _activities = null;
    }

    internal void StopActivities(Predicate<Activity> which, bool settle = false)
    {
        if (_activities is not { Count: > 0 })
            return;
        foreach (var activity in _activities.FindAll(which))
        {
            if (settle)
                activity.Settle();
            else
                activity.Stop();
        }
    }

    /// <summary>Sets the flags of the whole subtree first, so that callbacks see a consistent tree.</summary>
    internal void UpdateLiveness()
    {
        var live = Active && !IsDestroyed && (IsRoot || Parent is { IsLive: true });
        if (live == IsLive)
            return;
        List<Node> changed = [];
        SetLive(live, changed);
        Runtime.Renderer.IsDirty = true;
        Parent?.MarkTouched();
        foreach (var node in changed)
        {
            if (node is Canvas canvas)
            {
                Runtime.Renderer.Track(canvas);
                Runtime.IsLayoutDue = true;

                // Away, it heard nothing of the screen's changes of size or of the room kept at its bottom.
                if (canvas.IsLive)
                    canvas.InvalidateLayout();
            }
            if (node.IsLive)
            {
                // A change made while it was away touched nothing: the last picture's drawing of it may be stale.
                node._painted?.IsTouched = true;
            }
            else
            {
                // What has ended is let go of: a table left for home keeps its nodes, and a node keeps each tween
                // it ran until it runs another.
                node.StopActivities(static _ => true, settle: true);
                node.DropEndedActivities();
            }
            node.Sync();
            for (var i = 0; i < node.Components.Count; i++)
                node.Components[i].Sync();
        }
    }

    protected virtual Vector2 MeasureContent(Vector2 room) =>
        Flow.Aggregate(Vector2.Zero, (size, child) => Vector2.Max(size, child.MeasureWithMargin(room)));

    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in Flow.ToArray())
            child.PlaceIn(area);
    }

    /// <summary>Called during layout when <see cref="Size"/> has changed, before the children are placed.</summary>
    protected virtual void OnResized() { }

    /// <summary>Stores a property that the node's picture depends on.</summary>
    protected void SetLook<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            Invalidate();
    }

    /// <summary>Stores a property that the node's size or its children's places depend on.</summary>
    protected void SetLayout<T>(ref T storage, T value)
    {
        if (!Change(ref storage, value))
            return;
        Painted.IsStale = true;
        InvalidateLayout();
    }

    private static bool Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;
        storage = value;
        return true;
    }

    private void SetPlacement<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            Touch(Reach.IfHittable);
    }

    /// <summary>Stores a property that only the pointer depends on.</summary>
    private void SetReach<T>(ref T storage, T value)
    {
        if (!Change(ref storage, value))
            return;
        Runtime.Pointer.ReachShapes++;
        if (IsLive)
            Runtime.Renderer.Changes++;
    }

    /// <summary>Tells the renderer, and every node above, that something here has changed.</summary>
    /// <param name="reach">What the change may do to the node that a resting pointer lands on.</param>
    private void Touch(Reach reach = Reach.Any)
    {
        if (!IsLive)
            return;
        var renderer = Runtime.Renderer;
        var changes = renderer.Changes;
        renderer.IsDirty = true;
        if (reach == Reach.None || (reach == Reach.IfHittable && !MayBeHit()))
            renderer.Changes = changes;
        MarkTouched();
    }

    private void MarkTouched()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.Painted.IsTouched = true;
    }

    private void Rearranged()
    {
        Painted.IsReordered = true;
        Parent?.InvalidateLayout();
    }

    private void EnsureLayout()
    {
        if (IsLive)
            Runtime.Renderer.LayOut();
    }

    private void SetLive(bool live, List<Node> changed)
    {
        IsLive = live;
        changed.Add(this);
        foreach (var child in _children)
        {
            if (child.Active)
                child.SetLive(live, changed);
        }
    }

    /// <summary>
    /// Whether a change may move what a resting pointer lands on. A new look never does, nor a new place of what nothing
    /// below can be hit on, such as a hand that only shows where to tap.
    /// </summary>
    private enum Reach
    {
        Any,
        IfHittable,
        None,
    }
}
