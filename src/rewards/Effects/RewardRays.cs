namespace Tarvello;

/// <summary>The light that turns slowly behind a prize. It takes no room in a layout.</summary>
public sealed class RewardRays : Image
{
    private const float SecondsPerTurn = 24;

    public RewardRays(float size)
        : base(Art.Rays) => this.Sized(size).Float(Anchor.Center);

    protected override void OnEnabled() => this.Animate(SecondsPerTurn, t => Rotation = -360 * t, Ease.Linear).Loop();
}
