/*
 * Shows a gift box that stands open with its amount, swallows it, and gives it up again when
 * picked. The dialog drives it in order: SetData, PlayPackCoinAnim, OpenButton, then CloseButton
 * with either OpenGift or PassOver. SetData undoes what the last round left behind, so the same
 * box serves each opening.
 */
namespace Tarvello;

/// <summary>One of the three gift boxes, with the amount that it hides.</summary>
public sealed class FreeTimeGiftEntry : SoftButton
{
    public const float BoxSize = 270;

    private const float CoinsShownY = 180;
    private const float CoinsDroppedY = -13;
    private const float ShowSeconds = 1;
    private const float DropSeconds = 0.5f;
    private const float SettleSeconds = 1;
    private const float RiseSeconds = 3;
    private const float SwaySeconds = 1.5f;
    private const float SwayDegrees = 3;
    private const float PassedOverAlpha = 0.4f;

    private readonly Image _imageGift = new Image().Sized(BoxSize);
    private readonly Amount _textCoin = new(Theme.Heading);
    private readonly RewardRays _rays = new(BoxSize * 1.7f);
    private readonly Particles _confetti = new(RewardBursts.Fountain);
    private readonly Box _coinPanel;
    private string _wrapping = "";

    public FreeTimeGiftEntry(string name, Action<FreeTimeGiftEntry> onOpenGift)
        : base(name, null)
    {
        // Subscribed here because the box passes itself along, and `this` cannot be used in the
        // arguments to the base constructor.
        Clicked += () => onOpenGift(this);
        _coinPanel = new Box(Theme.ChosenWell with { Radius = BoxStyle.Pill }) { _textCoin }
            .Padded(Insets.Symmetric(Theme.Gap, Theme.SmallGap))
            .Float(Anchor.Center);
        Face.With(_rays, _imageGift, _coinPanel, _confetti);
    }

    public int CoinCount { get; private set; }

    /// <summary>Stands open, with its amount above it.</summary>
    /// <param name="wrapping">The colour of the box's picture.</param>
    public void SetData(int coinCount, string wrapping)
    {
        (CoinCount, _wrapping) = (coinCount, wrapping);
        (Interactable, _rays.Active, Alpha, Rotation) = (false, false, 1, 0);
        _textCoin.Show(CurrencyType.Coin, coinCount);
        (_coinPanel.Position, _coinPanel.Scale, _coinPanel.Alpha) = (new Vector2(0, CoinsShownY), Vector2.One, 1);
        // Comes after the wrapping is set, since the picture's name is built from it.
        ShowBox(open: true);
    }

    /// <summary>Drops the amount into the box and shuts the lid.</summary>
    public IEnumerable<Wait> PlayPackCoinAnim()
    {
        // The waits add up to 1 + 0.5 + 1 = 2.5 seconds. Shrinking and fading run beside the
        // moves, which alone are waited for.
        yield return ShowSeconds;
        _coinPanel.ScaleTo(0.6f, DropSeconds, Ease.InQuad);
        yield return _coinPanel.MoveTo(new Vector2(0, CoinsDroppedY), DropSeconds, Ease.InBack);
        _imageGift.Punch(0.08f);
        _coinPanel.FadeTo(0, SettleSeconds);
        yield return _coinPanel.MoveTo(Vector2.Zero, SettleSeconds, OutCircular);
        ShowBox(open: false);
        _imageGift.Punch(-0.12f);
        Tarvello.Sound.Instance.MoveCard();
    }

    public void OpenButton()
    {
        Interactable = true;
        this.Animate(SwaySeconds, t => Rotation = SwayDegrees * Ease.Pulse(2 * t), Ease.Linear, nameof(Rotation))
            .Loop();
    }

    public void CloseButton()
    {
        Interactable = false;
        // Brings the box upright from whatever angle its sway had reached.
        this.RotateTo(0, Theme.Quick);
    }

    public void OpenGift()
    {
        // Switches the amount back on. Packing left it at the box's centre, transparent and at 0.6
        // of its size, so it grows and rises from there.
        ShowBox(open: true);
        (_rays.Active, _coinPanel.Alpha) = (true, 1);
        _imageGift.Punch(0.25f, Theme.Gentle);
        _coinPanel.ScaleTo(1.15f, Theme.Gentle, Ease.OutBack);
        _coinPanel.MoveTo(new Vector2(0, CoinsShownY), RiseSeconds, OutCircular);
        _confetti.Play();
        SoundManager.Instance.ChestOpen();
    }

    /// <summary>
    /// The box stays faded until SetData restores its alpha.
    /// </summary>
    public void PassOver() => this.FadeTo(PassedOverAlpha, Theme.Brisk);

    // A box that cannot be picked yet is being shuffled, not out of order.
    protected override void ShowState() { }

    /// <summary>
    /// Starts fast and slows to a stop, for t from 0 to 1: halfway through the time it gives 0.87,
    /// so a rise of 180 has already covered about 156.
    /// </summary>
    private static float OutCircular(float t) => MathF.Sqrt(t * (2 - t));

    /// <summary>
    /// Picture and amount switch together, so a shut box never shows its coins. A red box uses
    /// "rewards/gift-red-open" or "rewards/gift-red".
    /// </summary>
    private void ShowBox(bool open) =>
        (_imageGift.Sprite, _coinPanel.Active) = (Art.Named($"rewards/gift-{_wrapping}{(open ? "-open" : "")}"), open);
}
