namespace Tarvello;

/// <summary>
/// The magic wand of a game's screen. It stays active for as long as the game is open, so that it hears the game even
/// while its <see cref="Button"/>, which the screen places, is hidden.
/// </summary>
public sealed class SolitaireMoFaBangUI : Node
{
    /// <summary>Leaves the game time to put its stage manager in place.</summary>
    private const float BindDelay = 1;
    private const float CastSeconds = 0.6f;
    private const float BlinkFade = 0.2f;

    private readonly SolitaireMoFaBangAnim _anim = new();
    private readonly CostBadge _cost = new(SolitaireGlobal.MagicPrice);
    private bool _isCasting;
    private bool _paidInCoins;

    public SolitaireMoFaBangUI()
    {
        Button = new DockButton("Wand", "wand", Tag.MAGIC, MoFaBang);
        Button.Face.Add(_cost);
        Add(_anim);
    }

    public DockButton Button { get; }

    /// <summary>Uses the wand, if the game has a use for it.</summary>
    public void MoFaBang()
    {
        if (_isCasting)
            return;
        if (!SolitaireGlobal.CanUseMagic())
        {
            FloatingWindow.Instance.Show(Tag.NO_USEFUL_MAGIC.Localized());
            return;
        }

        _paidInCoins = SolitaireMoFaBangManager.CheckGold();
        SolitaireMoFaBangManager.UseLogic(() => Run(Cast()));
    }

    public void RefreshUI()
    {
        _cost.Price.Active = SolitaireMoFaBangManager.CheckGold();
        _cost.Ad.Active = !_cost.Price.Active;
    }

    public void RefreshMagicUI(bool showFlag) => Button.Active = showFlag;

    /// <summary>Reminds a player who is stuck that the wand is there.</summary>
    public void ShowBlinkEffect()
    {
        Button.Icon.StopRoutines();
        Button.Icon.Run(Blink(Button.Icon));
    }

    public void ShowAnim(Vector2 position) => _anim.ShowAnim(position);

    protected override void OnEnabled()
    {
        RefreshUI();
        App.Instance.CurrencyModel.OnCoinChange += OnCoinChange;
        After(BindDelay, Bind);
    }

    protected override void OnDisabled()
    {
        App.Instance.CurrencyModel.OnCoinChange -= OnCoinChange;
        Unbind();
        if (_isCasting)
            Fizzle();
    }

    private static IEnumerable<Wait> Blink(Node icon)
    {
        for (var blink = 0; blink < 2; blink++)
        {
            yield return icon.Animate(2 * BlinkFade, t => icon.Alpha = Math.Abs(2 * t - 1), Ease.Linear, nameof(Alpha));
            yield return BlinkFade;
        }
    }

    private IEnumerable<Wait> Cast()
    {
        _isCasting = true;
        ShowAnim(SolitaireGlobal.FindMagicTargetPos());
        SoundManager.Instance.PlayMagicMusic();
        var (stage, isCalledOff) = (SolitaireGlobal.GetStageManager(), false);
        stage?.cancelMagicAction = () => isCalledOff = true;
        yield return CastSeconds;

        // The game may have moved on by itself since the wand was paid for.
        if (isCalledOff || !SolitaireGlobal.CanUseMagic())
        {
            Fizzle();
            yield break;
        }

        _isCasting = false;
        SolitaireGlobal.GameUseMagic();
        StaticModule.GameMoFaBang(SolitaireGlobal.nowGameMode);
    }

    private void Fizzle()
    {
        _isCasting = false;
        if (_paidInCoins)
            SolitaireMoFaBangManager.RefundCoin();
    }

    private void OnCoinChange(int before, int after) => RefreshUI();

    private void Bind()
    {
        SolitaireGlobal.BindMagicRemindAction(ShowBlinkEffect);
        SolitaireGlobal.BindUseMagicAction(MoFaBang);
        SolitaireGlobal.BindRefreshMagicUIAction(RefreshMagicUI);
    }

    private void Unbind()
    {
        SolitaireGlobal.RemoveMagicRemindAction(ShowBlinkEffect);
        SolitaireGlobal.RemoveUseMagicAction(MoFaBang);
        SolitaireGlobal.RemoveRefreshMagicUIAction(RefreshMagicUI);
    }
}
