namespace Tarvello;

/// <summary>Dims and blocks everything under it.</summary>
public sealed class Scrim : Box
{
    public Scrim()
        : base(Theme.Scrim) => (Floating, Anchor, Hittable) = (true, Anchor.Fill, true);
}
