namespace Tarvello;

/// <summary>A reward that is won but not yet paid. It is paid exactly once: when asked, or else at quitting.</summary>
public sealed class OwedPayment : Node
{
    private readonly Action _pay;

    private OwedPayment(Action pay) => _pay = pay;

    public static OwedPayment Promise(Action pay) => Runtime.Current.Scenes.Keep(new OwedPayment(pay));

    public void Pay()
    {
        if (IsDestroyed)
            return;
        Destroy();
        _pay();
    }

    protected override void OnQuit() => Pay();
}
