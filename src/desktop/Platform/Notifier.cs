namespace Tarvello.Desktop;

/// <summary>The desktop's notifications, which report a click on one of them. Every member is safe from any thread.</summary>
internal abstract class Notifier : IDisposable
{
    /// <param name="clicked">Told, on the notifier's thread, the id of a notification that the player clicked.</param>
    public static Notifier ForThisSystem(Action<int> clicked) =>
        OperatingSystem.IsWindows() ? new TrayNotifier(clicked)
        // Without the desktop's message bus there is no notification service to show a notification.
        : OperatingSystem.IsLinux() && !SessionBus.IsRunning ? new CommandNotifier(clicked, find: static _ => null)
        : new CommandNotifier(clicked);

    /// <summary>Answers whether there is a notifier, without waiting for it.</summary>
    public abstract bool Show(int id, string title, string text);

    /// <summary>Takes the notification off the desktop, if it is still there.</summary>
    public abstract void Withdraw(int id);

    public virtual void Dispose()
    {
    }
}
