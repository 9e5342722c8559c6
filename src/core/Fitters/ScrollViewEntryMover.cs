namespace Tarvello;

/// <summary>Lets one entry of the scroll view it is attached to climb past the entry above it.</summary>
/// <param name="moveSpeed">Units a second.</param>
public sealed class ScrollViewEntryMover(float moveSpeed = 300) : Component
{
    private const float ScrollUpSeconds = 0.5f;
    private const float CentreSeconds = 0.3f;
    private const int EntriesAboveCentre = 3;

    private Node? _target;
    private Node? _passed;
    private Tween? _move;

    /// <summary>Raised with the entry that was passed and the one that moved.</summary>
    public event Action<Node, Node>? OnUp;

    private ScrollView View => (ScrollView)Node;

    private Node Target => _target ?? throw new InvalidOperationException("No entry is chosen to move.");

    public void SetMoveTarget(Node entry)
    {
        StopMove();
        _target = entry;
    }

    public void MoveTargetUp()
    {
        StopMove();
        if (Target.SiblingIndex == 0)
            return;

        var (target, passed) = (Target, _passed = View.Body.Children[Target.SiblingIndex - 1]);
        var (targetTop, passedTop) = (TopOf(target), TopOf(passed));
        var rise = passedTop - targetTop;
        var fall = rise - passed.Size.Y + target.Size.Y;
        _move = View.Animate(target.Size.Y / moveSpeed, Slide, Ease.Linear).Then(() =>
        {
            StopMove();
            OnUp?.Invoke(passed, target);
        });

        void Slide(float progress)
        {
            target.SetLocalPositionY(rise * progress);
            passed.SetLocalPositionY(-fall * progress);
        }
    }

    /// <summary>Completes a move at once, without announcing it.</summary>
    public void StopMove()
    {
        if (_passed is not { } passed)
            return;
        _passed = null;
        _move?.Stop();
        Target.SiblingIndex = passed.SiblingIndex;
        Target.SetLocalPositionY(0);
        passed.SetLocalPositionY(0);
    }

    public void ScrollUp() => View.ScrollTo(View.Offset - Target.Size.Y, ScrollUpSeconds);

    /// <summary>Scrolls up after the entry when the view has fallen behind it.</summary>
    public void SetTargetUpToCenter()
    {
        var offset = View.Range * (Target.SiblingIndex + EntriesAboveCentre) / View.Body.Children.Count;
        if (View.Offset > offset)
            View.ScrollTo(offset, CentreSeconds);
    }

    /// <summary>Scrolls at once so that the entry stands on the view's lower edge.</summary>
    public void SetTargetToBottom() => View.Offset = View.Body.Size.Y / 2 - TopOf(Target) + Target.Size.Y - View.Size.Y;

    protected override void OnDisabled() => StopMove();

    private float TopOf(Node entry) => View.Body.ToLocal(entry.WorldPosition).Y + entry.Size.Y / 2;
}
