/*
 * Slides one content node up and down in a window, with Offset as the one value that drags, wheel
 * glides, coasting and the thumb all change. Its setter clamps to Range and moves the body and the
 * thumb together. ArrangeContent works out the range and the thumb's height, then runs that setter
 * again. A drag moves the offset at once while OnTick measures its speed; after release OnTick
 * coasts on at that speed until friction brings it to rest.
 */
namespace Tarvello.Engine;

/// <summary>A window on content that may be taller than it, moved by a drag, its thumb or the wheel.</summary>
public class ScrollView : Node, IDragHandler, IWheelHandler, IPressHandler
{
    private const float WheelStep = 150;
    private const float WheelSeconds = 0.18f;
    private const float Friction = 4.5f;
    private const float RestingSpeed = 12;
    private const float ThumbWidth = 8;
    private const float ThumbReach = 24;
    private const float ShortestThumb = 60;

    private readonly Thumb _thumb;
    private float _range;
    private float _speed;
    private float _dragged;
    private bool _isHeld;
    private Tween? _glide;
    private float _glideTarget;

    public ScrollView(Node content)
    {
        (ClipRadius, Hittable) = (0, true);
        Body = Add(content);
        _thumb = Add(new Thumb(this).Sized(ThumbReach, ShortestThumb).Float(Anchor.TopRight, 2));
    }

    public Node Body { get; }

    /// <summary>How far the content can move: its height less the view's.</summary>
    public float Range
    {
        get
        {
            // Read only for its effect on layout: ArrangeContent alone sets _range, so a stale
            // layout would give a stale range.
            _ = Size;
            return _range;
        }
    }

    /// <summary>How much of the content has gone out at the top.</summary>
    public float Offset
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Range);
            Body.Position = Body.Position with { Y = field };
            _thumb.Position = new Vector2(0, _range > 0 ? -ThumbTravel * field / _range : 0);
        }
    }

    private float ThumbTravel => ArrangedSize.Y - _thumb.Margin.Total.Y - _thumb.Height!.Value;

    public Tween ScrollTo(float offset, float seconds)
    {
        // The start is captured once, while the tween reads _glideTarget afresh at each step.
        // Zeroing the speed keeps coasting from adding to the glide.
        var from = Offset;
        (_speed, _glideTarget) = (0, Math.Clamp(offset, 0, Range));
        return _glide = this.Animate(seconds, t => Offset = float.Lerp(from, _glideTarget, t), channel: nameof(Offset));
    }

    /// <summary>Scrolls at once so that a node of the content lies as near the middle as it can.</summary>
    public void Reveal(Node node) => Offset -= this.ToLocal(node.WorldPosition).Y;

    /// <summary>
    /// Notches that come during a glide add to its target, not to the offset reached so far: three
    /// quick notches of -1 from the top aim at 450.
    /// </summary>
    void IWheelHandler.OnWheel(float notches) =>
        ScrollTo((_glide is { IsRunning: true } ? _glideTarget : Offset) - notches * WheelStep, WheelSeconds);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => _speed = 0;

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        // A glide left running would go on setting Offset against the drag.
        _glide?.Stop();
        (_isHeld, _speed) = (true, 0);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var way = this.ToLocal(pointer.Position).Y - this.ToLocal(pointer.Position - pointer.Delta).Y;
        // Gathers all movement between two ticks, since several drag events may arrive in one;
        // OnTick turns the sum into a speed and clears it.
        _dragged += way;
        Offset += way;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => _isHeld = false;

    protected override void OnDisabled() => (_isHeld, _speed) = (false, 0);

    /// <summary>Still unless held or gliding.</summary>
    protected internal override double QuietSeconds =>
        _isHeld || Math.Abs(_speed) > RestingSpeed ? 0 : double.PositiveInfinity;

    protected override void OnTick()
    {
        if (_isHeld)
        {
            // Moves 40% of the way to the latest speed, which evens out jerks. A pointer held
            // still reports no movement, so the speed shrinks to 60% each tick and a late release
            // hardly coasts.
            _speed = float.Lerp(_speed, _dragged / Clock.FixedTick, 0.4f);
        }
        else if (Math.Abs(_speed) > RestingSpeed)
        {
            Offset += _speed * Clock.FixedTick;
            // Exponential decay leaves about 1% of the speed after a second; from 1000 units a
            // second it takes about that long to fall to RestingSpeed.
            _speed *= MathF.Exp(-Friction * Clock.FixedTick);
        }

        _dragged = 0;
    }

    protected override Vector2 MeasureContent(Vector2 room) =>
        Vector2.Min(Body.MeasureWithMargin(room with { Y = float.PositiveInfinity }), room);

    protected override void ArrangeContent(Rect area)
    {
        var height = Body.MeasureWithMargin(area.Size with { Y = float.PositiveInfinity }).Y;
        Body.PlaceIn(Rect.FromTopLeft(area.Left, area.Top, area.Width, height), Anchor.Fill);
        // An excess of half a unit or less counts as a fit, so rounding brings up no thumb.
        _range = height - area.Height > 0.5f ? height - area.Height : 0;
        _thumb.Active = _range > 0;
        // The thumb takes the share of the view that the view takes of the content: 600 on 2400
        // gives 150. Very long content stops at ShortestThumb, and the inner Math.Max avoids
        // dividing by zero.
        _thumb.Height = Math.Max(area.Height * area.Height / Math.Max(height, Math.Max(area.Height, 1)), ShortestThumb);
        // Adds nothing but runs the setter, which clamps to the new range and puts body and thumb
        // back in place. It must come last, as it needs the range and thumb height set above.
        Offset += 0;
    }

    /// <summary>Shows how far the view has moved, and moves it when dragged. It is wider to hit than to see.</summary>
    private sealed class Thumb : Node, IDragHandler
    {
        private readonly ScrollView _view;
        private float _offsetAtPress;

        public Thumb(ScrollView view)
        {
            (_view, Hittable) = (view, true);
            Add(new Box(Color.Hex(0xa0a0a0).Fade(0.6f), BoxStyle.Pill) { Width = ThumbWidth }.At(Anchor.DownRight));
        }

        void IDragHandler.OnBeginDrag(PointerEvent pointer) => _offsetAtPress = _view.Offset;

        void IDragHandler.OnDrag(PointerEvent pointer)
        {
            var way = _view.ToLocal(pointer.PressPosition).Y - _view.ToLocal(pointer.Position).Y;
            // Measured from the press, so running past an end loses no distance. With a range of
            // 1800 and a travel of 450, each unit of pointer moves the content by 4.
            _view.Offset = _offsetAtPress + way * _view.Range / Math.Max(_view.ThumbTravel, 1);
        }

        void IDragHandler.OnEndDrag(PointerEvent pointer)
        {
        }
    }
}
