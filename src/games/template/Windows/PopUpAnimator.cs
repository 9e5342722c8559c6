namespace Tarvello.Games;

/// <summary>
/// The stack of a game's open windows. It slides the top one in from a side of the screen and out again.
/// </summary>
public sealed class PopUpAnimator(Node holder, GameLog logs)
{
    private const float SlideSeconds = 0.4f;
    private const float OffScreen = 2000;

    private readonly List<PopUpData> _windows = [];
    private Tween? _slide;
    private WindowScreen? _leaving;

    public enum Direction
    {
        None,
        FromLeft,
        FromRight,
        FromDown,
        FromUp,
        Central,
    }

    /// <summary>The open windows, the top one last. One that is sliding out is open no longer.</summary>
    public IEnumerable<WindowScreen> Open => _windows.Select(data => data.Window).Where(window => window != _leaving);

    public static Vector2 StartPosition(Direction direction) => OffScreen * direction switch
    {
        Direction.FromLeft => -Vector2.UnitX,
        Direction.FromRight => Vector2.UnitX,
        Direction.FromDown => -Vector2.UnitY,
        Direction.FromUp => Vector2.UnitY,
        _ => Vector2.Zero,
    };

    /// <param name="callback">Runs when the window has left the stack.</param>
    public void Show(WindowScreen window, Direction direction, Action? callback = null)
    {
        CutSlideShort();
        logs.WindowOpened?.Invoke(window);

        // The settings dialog opens some of these, so they must be able to cover the shell's dialogs.
        window.SortingOrder = Math.Max(Dialog.DialogShowStack, _windows.LastOrDefault()?.Window.SortingOrder ?? 0);
        var start = StartPosition(direction);
        _windows.Add(new PopUpData(holder.Add(window), start, callback));
        if (start == Vector2.Zero)
        {
            window.Appear();
            return;
        }

        window.Input = InputMode.Swallow;
        window.Slide(start, 0);
        _slide = window.Animate(SlideSeconds, t => window.Slide(start, t)).Then(() => window.Input = InputMode.Normal);
    }

    public void CloseLastWindow()
    {
        CutSlideShort();
        if (_windows is not [.., var (window, start, _)])
            return;
        if (start == Vector2.Zero)
        {
            DestroyLastWindow();
            return;
        }

        (_leaving, window.Input) = (window, InputMode.Ignore);
        _slide = window.Animate(SlideSeconds, t => window.Slide(start, 1 - t), Ease.InOutCubic).Then(DestroyLastWindow);
    }

    /// <summary>Drops every window at once. No callback runs.</summary>
    public void Clear()
    {
        while (_windows.Count > 0)
            Pop();
    }

    private void CutSlideShort()
    {
        while (_slide is { IsRunning: true })
            DestroyLastWindow();
    }

    // The window leaves the stack first, so that its callback may open or close another.
    private void DestroyLastWindow()
    {
        logs.WindowClosed?.Invoke(_windows[^1].Window);
        Pop().Callback?.Invoke();
    }

    private PopUpData Pop()
    {
        var top = _windows[^1];
        _windows.RemoveAt(_windows.Count - 1);
        (_slide, _leaving) = (null, null);
        top.Window.Destroy();
        return top;
    }

    private sealed record PopUpData(WindowScreen Window, Vector2 Position, Action? Callback);
}
