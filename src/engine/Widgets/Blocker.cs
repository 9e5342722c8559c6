namespace Tarvello.Engine;

/// <summary>An unseen sheet over its parent that keeps the pointer from whatever lies under it.</summary>
public sealed class Blocker : Node
{
    public Blocker() => (Floating, Anchor, Hittable, Input) = (true, Anchor.Fill, true, InputMode.Swallow);
}
