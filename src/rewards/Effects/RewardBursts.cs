namespace Tarvello;

/// <summary>The particles that celebrate a reward.</summary>
public static class RewardBursts
{
    /// <summary>A ring of glints around one point.</summary>
    public static readonly Burst Sparkles = new(Art.Sparkle, Art.Named("particles/star"))
    {
        Count = 18,
        Size = 54,
        Speed = 620,
        Gravity = 120,
        Drag = 4,
        Tints = [Theme.Gold, Theme.Gold.Lighten(0.5f), Theme.Orange],
    };

    /// <summary>Confetti and glints thrown upwards out of something that opens.</summary>
    public static readonly Burst Fountain = new(Art.Confetti, Art.Confetti, Art.Sparkle)
    {
        Count = 46,
        Size = 42,
        Speed = 1500,
        Spread = 120,
        Gravity = 1100,
        Drag = 2.4f,
        Spin = 540,
        Seconds = 1.3f,
        Tints = [Theme.Gold, Theme.Gold, Theme.Aqua, Theme.Rose, Theme.Violet, Theme.Green],
    };
}
