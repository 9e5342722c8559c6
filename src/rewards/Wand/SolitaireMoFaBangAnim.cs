namespace Tarvello;

/// <summary>The wand that taps a card. It blocks the table meanwhile, so that the card stays put.</summary>
public sealed class SolitaireMoFaBangAnim : Canvas
{
    private const int OverTheTable = 100;
    private const float WandSize = 220;
    private const float PoiseSeconds = 0.2f, SwingSeconds = 0.2f, RestSeconds = 0.05f, LeaveSeconds = 0.15f;
    private const float SwingDegrees = -90;

    // Where the picture has its handle and its star, as shares of it from the bottom left.
    private static readonly Vector2 Handle = new(0.156f), Star = new(0.656f);

    private readonly Image _wand = new Image(Art.Named("rewards/wand")) { Pivot = Handle }.Sized(WandSize);
    private readonly Particles _sparkles = new(RewardBursts.Sparkles with { Count = 28 });
    private readonly Node _target = new();
    private readonly Node _spell;

    public SolitaireMoFaBangAnim()
        : base(OverTheTable)
    {
        var swing = Matrix3x2.CreateRotation(float.DegreesToRadians(SwingDegrees));
        var swungStar = Handle + Vector2.Transform(Star - Handle, swing);
        _wand.Position = (new Vector2(0.5f) - swungStar) * WandSize;
        _spell = new Node { new Blocker(), _target.With(_wand) }.Float(Anchor.Fill).Hidden();
        this.With(_spell, _sparkles.Float(Anchor.Center));
    }

    /// <param name="position">Where in the world the star comes down.</param>
    public void ShowAnim(Vector2 position)
    {
        _target.Position = _sparkles.Position = position;

        // The handle points to the middle, so that it stays on screen over the outer columns.
        _target.Scale = new Vector2(position.X < 0 ? -1 : 1, 1);
        _spell.Active = true;
        _spell.StopRoutines();
        _spell.Run(Swing());
    }

    protected override void OnDisabled() => _spell.Active = false;

    private IEnumerable<Wait> Swing()
    {
        (_wand.Rotation, _wand.Scale) = (0, Vector2.Zero);
        yield return _wand.ScaleTo(1, PoiseSeconds, Ease.OutBack);
        yield return _wand.RotateTo(SwingDegrees, SwingSeconds, Ease.InCubic);
        _sparkles.Play();
        yield return RestSeconds;
        yield return _wand.RotateTo(0, SwingSeconds);
        yield return _wand.ScaleTo(0, LeaveSeconds, Ease.InQuad);
        _spell.Active = false;
    }
}
