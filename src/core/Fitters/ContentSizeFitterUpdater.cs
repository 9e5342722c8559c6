namespace Tarvello;

/// <summary>
/// Measures its node anew every frame, for content whose size changes without telling the layout. It keeps the screen
/// from resting, so prefer calling <see cref="Node.InvalidateLayout"/> at the change.
/// </summary>
public sealed class ContentSizeFitterUpdater : Component
{
    protected override void OnTick() => Node.InvalidateLayout();
}
