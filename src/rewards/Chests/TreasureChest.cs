/*
 * Draws a chest that is either shut, with a dim halo and a looping rattle, or open, with a bright
 * halo, a bounce and confetti. Show switches the state and clears what the last animation left;
 * Close and Open then start their own. Setting Kind goes through Close.
 */
namespace Tarvello;

/// <summary>A chest in a halo of light. It rattles while it is shut, and opens with a bounce and confetti.</summary>
public sealed class TreasureChest : Node
{
    private const float HaloShare = 1.9f;
    private const float DimHalo = 0.55f;
    private const float RattlePeriod = 1.7f, RattleShare = 0.35f, RattleDegrees = 5;
    private const float BounceSeconds = 0.6f, BounceSquash = 0.24f;

    private readonly RewardRays _rays;
    private readonly Image _picture = new() { Pivot = new Vector2(0.5f, 0.15f) };
    private readonly Particles _confetti = new(RewardBursts.Fountain);

    /// <param name="kind">The name of its picture in <c>art/rewards</c>, which has an open twin.</param>
    public TreasureChest(string kind, float size)
    {
        _rays = new RewardRays(size * HaloShare);
        this.Sized(size).With(_rays, _picture.Sized(size), _confetti);
        // Comes last, because the setter runs Show, which writes to the halo.
        Kind = kind;
    }

    /// <summary>Setting it shuts the chest.</summary>
    public string Kind
    {
        get;
        set
        {
            field = value;
            Close();
        }
    }

    public bool IsOpen { get; private set; }

    public void Close()
    {
        Show(isOpen: false);
        _picture.Animate(RattlePeriod, Rattle, Ease.Linear).Loop();
    }

    public void Open()
    {
        Show(isOpen: true);
        _picture.Animate(BounceSeconds, Bounce, Ease.Linear);
        _rays.Punch(0.25f, BounceSeconds);
        _confetti.Play();
        SoundManager.Instance.ChestOpen();
    }

    protected override void OnEnabled()
    {
        if (!IsOpen)
            Close();
    }

    private void Show(bool isOpen)
    {
        IsOpen = isOpen;
        // Stopped before the reset below, or the looping rattle would go on turning an open chest.
        _picture.StopTweens();
        _picture.Sprite = Art.Named(isOpen ? $"rewards/{Kind}-open" : $"rewards/{Kind}");
        (_picture.Rotation, _picture.Scale, _rays.Alpha) = (0, Vector2.One, isOpen ? 1 : DimHalo);
    }

    private void Rattle(float t)
    {
        // Zero for the first 65% of the period, then rising to 1; t = 0.825 gives 0.5. Three whole
        // swings end at angle 0, so the loop restarts without a jump.
        var burst = Math.Max(t - (1 - RattleShare), 0) / RattleShare;
        _picture.Rotation = RattleDegrees * Ease.Pulse(burst) * MathF.Sin(3 * MathF.Tau * burst);
    }

    private void Bounce(float t)
    {
        // Swings twice while dying away: t = 0 gives 0.24, a scale of 1.24 by 0.76; t = 0.25 gives
        // -0.135, so 0.865 by 1.135; t = 1 gives 0.
        var squash = BounceSquash * Ease.InQuad(1 - t) * MathF.Cos(2 * MathF.Tau * t);
        _picture.Scale = new Vector2(1 + squash, 1 - squash);
    }
}
