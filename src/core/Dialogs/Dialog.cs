namespace Tolvane.Dialog;

/// <summary>
/// A pop-up that is built once by the <see cref="DialogManager"/> and then shown and hidden. The one opened last
/// draws on top. Its <c>OnEnabled</c> runs at every opening.
/// </summary>
public abstract class Dialog : Canvas
{
    /// <summary>How long an animated dialog stays on screen after it was closed.</summary>
    protected const float HideSeconds = 0.15f;

    private const int LowestOrder = 110;

    private Job? _pendingHide;

    protected Dialog() => Active = false;

    public event Action? OnOpen;

    /// <summary>Raised when the dialog has left the screen, just before it is disabled.</summary>
    public event Action? OnClose;

    /// <summary>The sorting order that the next dialog to open gets.</summary>
    public static int DialogShowStack => Top is { } top ? top.SortingOrder + 1 : LowestOrder;

    /// <summary>The open dialog that was opened last.</summary>
    public static Dialog? Top => Shown is [.., var top] ? top : null;

    /// <summary>Opened and not closed since; false while it plays its hiding.</summary>
    public bool IsShown => Shown.Contains(this);

    /// <summary>Whether closing leaves <see cref="HideSeconds"/> for <see cref="PlayHide"/>.</summary>
    protected virtual bool IsAnimated => false;

    private static List<Dialog> Shown => Runtime.State<ShownDialogs>();

    public virtual void Activate()
    {
        _pendingHide?.Kill();
        if (!Shown.Remove(this))
            Active = false;
        SortingOrder = DialogShowStack;
        Shown.Add(this);
        Input = InputMode.Normal;
        Active = true;
        if (IsShown)
            PlayShow();
        OnOpen?.Invoke();
    }

    public virtual void Deactivate()
    {
        if (!Shown.Remove(this))
            return;
        if (!IsAnimated)
        {
            FinishHiding();
            return;
        }

        Input = InputMode.Swallow;
        PlayHide();
        _pendingHide = JobUtils.Delay(HideSeconds, FinishHiding);
    }

    /// <summary>Called once, at the first opening.</summary>
    protected virtual void AwakeHandle() { }

    protected virtual void PlayShow() { }

    protected virtual void PlayHide() { }

    protected override void OnCreated() => AwakeHandle();

    protected override void OnDestroyed() => Shown.Remove(this);

    private void FinishHiding()
    {
        // Whatever a listener does, a closed dialog must not stay to block the screen.
        Log.Guard(() => OnClose?.Invoke());
        if (IsShown)
            return;
        Active = false;
        SortingOrder = 0;
    }

    private sealed class ShownDialogs : List<Dialog>;
}
