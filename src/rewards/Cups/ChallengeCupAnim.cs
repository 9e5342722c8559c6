namespace Tarvello;

/// <summary>The flight of a newly won cup: out of the medal row, large into the middle, then onto its day.</summary>
public sealed class ChallengeCupAnim : Node
{
    private const float CupSize = 40;
    private const float ProudScale = 12;
    private const float LandingScale = 1.5f;
    private const float RiseSeconds = 1;
    private const float LandSeconds = 0.5f;

    // Drawn at its largest and scaled down, so that it is sharp where the player looks at it.
    private const float FullSize = CupSize * ProudScale;

    private readonly Image _cupImage = new Image().Sized(FullSize);
    private readonly Node _cup;
    private readonly Particles _sparkles = new(RewardBursts.Sparkles);
    private Routine? _flight;

    public ChallengeCupAnim()
    {
        _cup = new Node("FlyingCup") { new RewardRays(2 * FullSize), _cupImage }.Hidden();
        this.Float(Anchor.Fill).With(_cup, _sparkles);
    }

    public bool IsFlying => _flight is { IsRunning: true };

    /// <summary>Flies a cup after a wait in milliseconds. A request during a flight is dropped.</summary>
    public void ShowAnimAsync(int cupIndex, Node beginTran, Node endTran, int waitTime)
    {
        if (!IsFlying)
            _flight = Run(Fly(ChallengeCupInfo.Grades[cupIndex], beginTran, endTran, waitTime / 1000f));
    }

    /// <summary>Ends a flight where it is: its day is no longer on the page.</summary>
    public void Cancel()
    {
        StopRoutines();
        _cup.Active = false;
    }

    protected override void OnDisabled() => Cancel();

    private IEnumerable<Wait> Fly(Sprite cup, Node begin, Node end, float wait)
    {
        yield return wait;
        _cupImage.Sprite = cup;
        (_cup.Position, _cup.Scale, _cup.Active) = (ToHere(begin), new Vector2(1 / ProudScale), true);
        SoundManager.Instance.GetReward();
        _cup.ScaleTo(1, RiseSeconds, Ease.OutBack);
        yield return _cup.MoveTo(Vector2.Zero, RiseSeconds);

        // The day is looked up every frame: the window may turn while the cup is on its way.
        _cup.ScaleTo(LandingScale / ProudScale, LandSeconds, Ease.InOutCubic);
        yield return _cup.Animate(LandSeconds, t => _cup.Position = ToHere(end) * t, Ease.InCubic);

        _cup.Active = false;
        _sparkles.Position = ToHere(end);
        _sparkles.Play();
        end.Punch();
    }

    private Vector2 ToHere(Node node) => this.ToLocal(node.WorldPosition);
}
