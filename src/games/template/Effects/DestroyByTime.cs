namespace Tarvello.Games;

/// <summary>Takes its node away a while after it is shown.</summary>
/// <param name="hideObject">Only hides the node, so that it can be shown again.</param>
public sealed class DestroyByTime(float destroyTime = 3, bool hideObject = false) : Component
{
    protected override void OnEnabled() => After(destroyTime, hideObject ? () => Node.Active = false : Node.Destroy);
}
