/*
 * Loads shared pictures into static fields when the class is initialised, so screens reuse the
 * same sprites. Other pictures go through Named, which calls Sprite.Load at each request.
 */
namespace Tarvello;

/// <summary>The pictures that many screens share.</summary>
public static class Art
{
    public static readonly Sprite Logo = Named("brand/logo");
    public static readonly Sprite Coin = Named("currency/coin");
    public static readonly Sprite Gem = Named("currency/gem");
    public static readonly Sprite Cash = Named("currency/cash");
    public static readonly Sprite Hand = Named("hand");
    public static readonly Sprite Rays = Named("rewards/rays");
    public static readonly Sprite Sparkle = Named("particles/sparkle");
    public static readonly Sprite Confetti = Named("particles/confetti");

    /// <summary>A picture by its path under <c>content/art</c>.</summary>
    public static Sprite Named(string path) => Sprite.Load($"art/{path}");

    /// <summary>
    /// Icon("next") asks for "art/icons/next", since Named adds the "art/" prefix.
    /// </summary>
    public static Sprite Icon(string name) => Named($"icons/{name}");
}
