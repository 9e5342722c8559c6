namespace Tarvello.StandIns;

/// <summary>
/// The room along the bottom edge for the banner and the medium rectangle. It takes its height from every other canvas,
/// so an ad never covers anything. Of two ads that want it, the one created later has it.
/// </summary>
internal sealed class BottomStrip : Canvas
{
    private readonly List<StripAd> _ads = [];

    public BottomStrip()
        : base(TipScreen.Order - 1) => this.Adapt((_, _) => Refresh());

    public StripAd Hold(StripAd ad)
    {
        _ads.Add(Add(ad.Float(Anchor.AcrossBottom).Chrome().Hidden()));
        return ad;
    }

    public void Refresh()
    {
        var shown = _ads.FindLast(ad => ad.IsWanted);
        _ads.ForEach(ad => ad.Active = ad == shown);
        Screen.ReservedBottom = shown?.Layout.Height ?? 0;
    }
}
