namespace Tarvello.StandIns;

/// <summary>
/// An ad in the <see cref="BottomStrip"/>. It takes a new tip each time it appears, and now and then after.
/// </summary>
internal abstract class StripAd : Box, IInlineAd
{
    private const float SecondsPerTip = 45;
    private const float EdgeLine = 3;

    private readonly TipDeck _tips;

    protected StripAd(TipDeck tips, float height)
        : base(Theme.Night)
    {
        (_tips, Height, Hittable) = (tips, height, true);
        Add(new Box(Theme.Cream.Fade(0.14f)) { Height = EdgeLine }.Float(Anchor.AcrossTop));
    }

    public bool IsWanted { get; private set; }

    public Rect Layout => HasFill
        ? Rect.FromTopLeft(-Screen.Size.X / 2, ShownHeight - Screen.Size.Y / 2, Screen.Size.X, ShownHeight)
        : default;

    private static bool HasFill => StandInSettings.Instance.Ads == Health.Working;

    private float ShownHeight => Height!.Value * ChromeZoom.Current;

    /// <summary>The strip is the only place where an ad covers nothing, so it stays there.</summary>
    public void MoveTo(AdPosition position) { }

    public void Show() => Want(HasFill);

    public void Hide() => Want(false);

    protected abstract void Present(Tip tip);

    protected override void OnEnabled() => Run(Rotate());

    private void Want(bool wanted)
    {
        IsWanted = wanted;
        (Parent as BottomStrip)?.Refresh();
    }

    private IEnumerable<Wait> Rotate()
    {
        while (true)
        {
            var mode = SolitaireGlobal.nowGameMode;
            var due = Clock.Time + SecondsPerTip;
            Present(_tips.DrawForGame());
            yield return Wait.Until(() => Clock.Time >= due || SolitaireGlobal.nowGameMode != mode);
        }
    }
}
