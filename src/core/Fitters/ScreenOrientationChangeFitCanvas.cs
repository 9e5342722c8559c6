namespace Tarvello;

/// <summary>Gives its node, laid out for portrait, another zoom while the window is in landscape.</summary>
public sealed class ScreenOrientationChangeFitCanvas(float landscapeZoom) : Component
{
    protected override void OnEnabled()
    {
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisabled() => Screen.Resized -= Fit;

    private void Fit() => Node.Zoom = Screen.IsPortrait ? 1 : landscapeZoom;
}
