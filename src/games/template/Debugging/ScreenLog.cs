namespace Tarvello.Games;

/// <summary>Tells the log what a table has to fit into: when it is first opened, and whenever it turns.</summary>
internal sealed class ScreenLog : Component
{
    protected override void OnStarted()
    {
        var (width, height) = (Screen.PixelWidth, Screen.PixelHeight);
        var (longer, shorter) = (Math.Max(width, height), Math.Min(width, height));
        Log.Info($"Max - {longer}");
        Log.Info($"Min - {shorter}");
        Log.Info($"ratioResolution {(float)longer / shorter}");

        // A window has no notch, so all of it is safe.
        Log.Info($"Width : {width} - Height: {height}");
        Log.Info($"Safe Area Width : {width} - Height: {height}");
        Log.Info("Width Screen Safe : 0,Height Screen Safe : 0   ");
        OnTurned(DeviceOrientationHandler.instance.currentOrientation);
    }

    protected override void OnEnabled() => DeviceOrientationHandler.instance.OnDeviceOrientationChanged += OnTurned;

    protected override void OnDisabled()
    {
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
