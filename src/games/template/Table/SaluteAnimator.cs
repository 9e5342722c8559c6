namespace Tarvello.Games;

/// <summary>The little burst of suit marks with which a card arrives on its foundation.</summary>
internal static class SaluteAnimator
{
    private static readonly Sprite Sparkle = Sprite.Load("art/particles/sparkle");

    public static void Show(Particles emitter, Suit suit, Vector2 cardSize, int count)
    {
        var mark = Sprite.Load($"art/particles/{suit.ToString().ToLowerInvariant()}");
        emitter.Burst = new Burst(mark, mark, Sparkle)
        {
            Count = count,
            Size = cardSize.X * 0.24f,
            Speed = cardSize.X * 6,
            Gravity = cardSize.X * 2,
            Drag = 3.5f,
            Seconds = 0.7f,
        };
        emitter.Sized(cardSize * 0.6f).Play();
    }
}
