namespace Tarvello;

/// <summary>Deepens the hard shadow under the box it is attached to as the box gets wider.</summary>
public sealed class ShadowFitter(Vector2 rectWidthRange, Vector2 shadowYRange) : Component
{
    private readonly DelayGetComponent<Box> _box = new();

    protected override void OnTick()
    {
        if (Clock.Frame % Clock.FramesPerSecond != 0 || _box.Get(Node) is not { } box)
            return;
        var depth = MathHelpers.map(box.Size.X, rectWidthRange.X, rectWidthRange.Y, shadowYRange.X, shadowYRange.Y);
        box.Style = box.Style with { LipHeight = depth };
    }
}
