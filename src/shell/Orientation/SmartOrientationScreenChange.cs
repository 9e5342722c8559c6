namespace SmartOrientation;

/// <summary>Shows the one of a screen's layouts that suits the window's shape.</summary>
/// <param name="landscapeLayoutiPad">
/// For a nearly square window; the landscape layout serves when there is none.
/// </param>
public sealed class SmartOrientationScreenChange(
    Node portraitLayout, Node landscapeLayout, Node? landscapeLayoutiPad = null) : Component
{
    private const float WideAspect = 1.51f;

    private Node? _shown;

    protected override void OnEnabled()
    {
        Screen.Resized += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => Screen.Resized -= Refresh;

    private void Refresh()
    {
        var aspect = (float)Screen.PixelWidth / Screen.PixelHeight;
        var layout = Screen.IsPortrait ? portraitLayout
            : aspect < WideAspect ? landscapeLayoutiPad ?? landscapeLayout
            : landscapeLayout;
        if (layout == _shown)
            return;
        if (!Screen.IsPortrait)
            Log.Info($"Calendar aspect = {aspect}");

        _shown = layout;
        foreach (var candidate in new[] { portraitLayout, landscapeLayout, landscapeLayoutiPad })
            candidate?.Active = candidate == layout;
    }
}
