namespace Tarvello;

public enum DeviceOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    FaceUp = 5,
    FaceDown = 6,
}

/// <summary>
/// Applies the player's orientation setting to the window and tells every screen which way it stands. The window's
/// shape is the device's orientation, so nothing is announced that the picture does not already show.
/// </summary>
public sealed class DeviceOrientationHandler : MonoSingleton<DeviceOrientationHandler>
{
    private WindowShape _requestedShape = WindowShape.Free;
    private int _settingsRead = -1;

    public event Action<DeviceOrientation>? OnDeviceOrientationChanged;

    public event Action<DeviceOrientation>? OnScreenOrientationChanged;

    public event Action<bool>? OnVerticalOrientationChanged;

    /// <summary>Raised last, when the tables have laid themselves out anew.</summary>
    public event Action<bool>? OnVerticalOrientationWin;

    public static DeviceOrientationHandler instance => Instance;

    /// <summary>Listeners check this before they unsubscribe.</summary>
    public static bool destroyed => !IsInited;

    public DeviceOrientation currentOrientation { get; private set; }

    public bool isVertical => currentOrientation is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown;

    /// <summary>
    /// A screen locked upright reports itself as upside down, which tells it from one that merely is upright.
    /// </summary>
    public DeviceOrientation deviceOrientation => (Screen.IsPortrait, WantedShape) switch
    {
        (true, WindowShape.Portrait) => DeviceOrientation.PortraitUpsideDown,
        (true, _) => DeviceOrientation.Portrait,
        _ => DeviceOrientation.LandscapeLeft,
    };

    private static WindowShape WantedShape => GameSettings.Instance.GameOrientationType switch
    {
        GameSettings.OrientationType.Portrait => WindowShape.Portrait,
        GameSettings.OrientationType.LandSpace => WindowShape.Landscape,
        _ => WindowShape.Free,
    };

    /// <summary>Lying flat is no way to show a screen.</summary>
    public static bool isOrientationAllowed(DeviceOrientation orientation) =>
        orientation is >= DeviceOrientation.Portrait and <= DeviceOrientation.LandscapeRight;

    protected override void HandleAwake() => FollowScreen();

    protected override void OnEnabled() => Screen.Resized += FollowScreen;

    protected override void OnDisabled() => Screen.Resized -= FollowScreen;

    /// <summary>It reads the preferences, which change only in a frame.</summary>
    protected override double QuietSeconds => double.PositiveInfinity;

    /// <summary>The setting is stored, so it is read again only after something has been.</summary>
    protected override void OnTick()
    {
        if (Runtime.Preferences.Version == _settingsRead)
            return;
        _settingsRead = Runtime.Preferences.Version;
        if (_requestedShape == WantedShape)
            return;
        _requestedShape = WantedShape;
        Runtime.Platform.RequestShape(_requestedShape);
        FollowScreen();
    }

    private void FollowScreen()
    {
        if (isOrientationAllowed(deviceOrientation) && deviceOrientation != currentOrientation)
            ApplyOrientation(deviceOrientation);
    }

    private void ApplyOrientation(DeviceOrientation orientation)
    {
        currentOrientation = orientation;
        OnDeviceOrientationChanged?.Invoke(orientation);
        OnScreenOrientationChanged?.Invoke(orientation);
        OnVerticalOrientationChanged?.Invoke(isVertical);
        OnVerticalOrientationWin?.Invoke(isVertical);
    }
}
