namespace Tarvello;

/// <summary>What one class of screens adds to the room that a layout keeps clear.</summary>
/// <param name="Width">Pixels at the top, or on the right in landscape.</param>
/// <param name="Height">Pixels at the bottom, or on the left in landscape.</param>
/// <param name="Margin">Units along the other two edges.</param>
public sealed record SafeAreaAddOn(
    float Width = 0, float Height = 0, Insets Margin = default, float BannerHeight = 100);

/// <summary>Keeps its node clear of both ends of the screen's long side and, if asked, of a banner.</summary>
public sealed class AdjustRectTransformForSafeArea : Component
{
    private const float TallRatio = 2;

    /// <summary>The pixels of the long side that cannot be used; a desktop window has none.</summary>
    public float UnsafeLength { get; init; }

    public IReadOnlyList<Rect> cutouts { get; init; } = [];

    public bool adjustForBannerAd { get; init; }

    /// <summary>Pixels to a unit.</summary>
    public float ratio { get; init; } = 2;

    /// <summary>The longest shape that still counts as a tablet's.</summary>
    public float ratioTablet { get; init; } = 1.5f;

    public Insets OriginMargin { get; init; }

    public SafeAreaAddOn Tablet { get; init; } = new();

    /// <summary>Its pixels are multiplied by the screen's aspect.</summary>
    public SafeAreaAddOn Normal { get; init; } = new();

    public SafeAreaAddOn Equal2 { get; init; } = new();

    public SafeAreaAddOn Large2 { get; init; } = new();

    protected override void OnEnabled()
    {
        Screen.Resized += UpdateUI;
        UpdateUI();
    }

    protected override void OnDisabled() => Screen.Resized -= UpdateUI;

    private SafeAreaAddOn AddOnFor(float aspect) => aspect switch
    {
        _ when aspect <= ratioTablet => Tablet,
        > TallRatio => Large2,
        TallRatio => Equal2,
        _ => Normal with { Width = Normal.Width * aspect, Height = Normal.Height * aspect },
    };

    private void UpdateUI()
    {
        if (ratio <= 0)
            return;
        var (width, height) = (Screen.PixelWidth, Screen.PixelHeight);
        var addOn = AddOnFor((float)Math.Max(width, height) / Math.Min(width, height));
        var unusable = UnsafeLength + cutouts.Sum(static cutout => Math.Min(cutout.Size.X, cutout.Size.Y));
        var (far, near) = ((unusable + addOn.Width) / ratio, (unusable + addOn.Height) / ratio);
        var banner = adjustForBannerAd ? addOn.BannerHeight : 0;
        var (origin, extra) = (OriginMargin, addOn.Margin);
        Node.Margin = width > height
            ? new Insets(near, origin.Top + extra.Top, far, origin.Bottom + extra.Bottom + banner)
            : new Insets(origin.Left + extra.Left, far, origin.Right + extra.Right, near + banner);
    }
}
