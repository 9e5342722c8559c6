using Tarvello.StandIns;

namespace Tarvello;

/// <summary>
/// Who serves each outside service in this run. To plug a real one in, set it before the facade starts.
/// </summary>
public sealed class Providers : IDisposable
{
    public static Providers Current => Runtime.State<Providers>();

    public IAdNetwork Ads { get; set; } = new HouseAdNetwork();

    public IAttribution Attribution { get; set; } = new LocalAttribution();

    public IMobileBackend Backend { get; set; } = new LocalBackend();

    public IGameMetrics GameMetrics { get; set; } = new LocalGameMetrics();

    public ISocialNetwork Social { get; set; } = new LocalSocialProfile();

    public IShareSheet ShareSheet { get; set; } = new ClipboardShareSheet();

    public INotificationCenter Notifications { get; set; } = new DesktopNotifications();

    public void Dispose()
    {
        object[] all = [Ads, Attribution, Backend, GameMetrics, Social, ShareSheet, Notifications];
        foreach (var provider in all.OfType<IDisposable>())
            provider.Dispose();
    }
}
