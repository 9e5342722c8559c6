namespace Tarvello;

/// <summary>The hand that taps on the game to begin with: twice, then a rest.</summary>
internal sealed class NewPlayerPointer : Image
{
    private const float TapSeconds = 0.45f;
    private const float RestSeconds = 2.2f;

    private static readonly Vector2 Reach = new(-14, 12);

    public NewPlayerPointer()
        : base(Art.Hand) => (Width, Rotation, Hovers) = (Theme.RowHeight * 0.8f, 50, true);

    protected override void OnEnabled() => Run(Taps());

    private IEnumerable<Wait> Taps()
    {
        while (true)
        {
            yield return this.Animate(2 * TapSeconds, t => Position = Reach * Math.Abs(Ease.Pulse(2 * t)), Ease.Linear);
            yield return RestSeconds;
        }
    }
}
