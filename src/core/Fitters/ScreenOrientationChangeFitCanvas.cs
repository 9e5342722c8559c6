namespace Tarvello;

/// <summary>Gives its node, laid out for portrait, the zoom that the window's shape calls for.</summary>
public sealed class ScreenOrientationChangeFitCanvas(Func<float> zoom) : Component
{
    protected override void OnEnabled()
    {
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisabled() => Screen.Resized -= Fit;

    private void Fit() => Node.Zoom = zoom();
}
