/*
 * Writes the screen's measurements to the log, once at the start and again at each change of
 * orientation. The subscription lasts only while the component is enabled.
 */
namespace Tarvello.Games;

/// <summary>Tells the log what a table has to fit into: when it is first opened, and whenever it turns.</summary>
internal sealed class ScreenLog : Component
{
    protected override void OnStarted()
    {
        var (width, height) = (Screen.PixelWidth, Screen.PixelHeight);
        // Sorting the sides keeps this ratio at 1 or more, whichever way the screen is held; the
        // one in OnTurned is height over width and drops below 1 in landscape.
        var (longer, shorter) = (Math.Max(width, height), Math.Min(width, height));
        Log.Info($"Max - {longer}");
        Log.Info($"Min - {shorter}");
        Log.Info($"ratioResolution {(float)longer / shorter}");
        GameLog.WriteSafeArea();
        OnTurned(DeviceOrientationHandler.instance.currentOrientation);
    }

    protected override void OnEnabled() => DeviceOrientationHandler.instance.OnDeviceOrientationChanged += OnTurned;

    protected override void OnDisabled()
    {
        // The handler can be destroyed before this component, and then its instance must not be
        // asked for.
        if (!DeviceOrientationHandler.destroyed)
            DeviceOrientationHandler.instance.OnDeviceOrientationChanged -= OnTurned;
    }

    private static void OnTurned(DeviceOrientation orientation)
    {
        Log.Info("Reload Video Ads");
        Log.Info($"currentOrientation {orientation}");
        Log.Info($"ratioScreen  {(float)Screen.PixelHeight / Screen.PixelWidth}");
        Log.Info($"valueScreen  {Screen.ReservedBottom}");
    }
}
