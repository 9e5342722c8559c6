/*
 * Flies one reusable chest across the screen. ShowChest puts it beyond the left side and activates
 * it, and each tick then moves it right until it nears the far end or is tapped. Both endings run
 * the callback given to ShowChest, which has to deactivate the chest, since nothing here does.
 */
namespace Tarvello;

/// <summary>The chest in flight. It drifts from left to right below the cards, and a tap opens its panel.</summary>
public sealed class FlyChest : SoftButton
{
    private const float TargetScreenWidth = 1080;
    private const float ArrivalDistance = 10;
    /// <summary>
    /// Units a second. A flight runs from -1080 to 1070, so it takes 2150 / 80, or about 27
    /// seconds.
    /// </summary>
    private const float Speed = 80;
    private const float Altitude = 330;

    private const float ChestSize = 190;
    private const float WingWidth = ChestSize / 2;
    private const float FlapSeconds = 0.3f, FlapDegrees = 34;
    private const float BobSeconds = 1.1f, BobHeight = 16;
    private const float MarkSize = 62;

    private static readonly Vector2 WingRoot = new(0.125f, 0.17f);
    private static readonly Vector2 WingPlace = new(ChestSize / 2, ChestSize / 6);

    private readonly Image[] _wings = [Wing(), Wing()];
    private readonly Box _adMark = new(Theme.Gold, BoxStyle.Pill);
    private Action? _recycleCallBack;

    public FlyChest()
        : base(nameof(FlyChest), onClick: null)
    {
        // The parent scaled by -1 mirrors the first wing to the other side. Both wings can then
        // share one place, pivot and rotation and still flap symmetrically.
        Face.With(
            new Node { Scale = new Vector2(-1, 1) }.With(_wings[0]),
            _wings[1],
            new Image(Art.Named("rewards/fly-chest")).Sized(ChestSize),
            _adMark.Sized(MarkSize).Float(Anchor.BottomRight).With(new Icon("video", Theme.GoldInk, MarkSize * 0.6f)));
        this.Sized(ChestSize).At(Anchor.Bottom, new Insets(Bottom: Altitude)).Hidden().Clicked += Catch;
    }

    /// <param name="callBack">Runs when the chest has been caught or has flown off.</param>
    public void ShowChest(Action callBack)
    {
        _recycleCallBack = callBack;
        // Asked anew for each flight, because the answer changes once the first chest has been
        // opened.
        _adMark.Active = FlyChestManager.FlyChestNeedAD();
        (Position, Active) = (new Vector2(-TargetScreenWidth, 0), true);
        LDebug.Log($"birthDir:{-Vector2.UnitX},birthPos:{Position},moveTargetPos:{-Position}");
    }

    protected override void OnEnabled()
    {
        // The bob moves Face and not the chest itself, whose Position belongs to Move. As t runs
        // from 0 to 1, the offset runs from -16 to 16.
        Face.Animate(BobSeconds, t => Face.Position = new Vector2(0, BobHeight * (2 * t - 1)), Ease.InOutSine)
            .Loop(bounce: true);
        // Each wing swings between 34 * 0.4 = 13.6 and 34 * -0.6 = -20.4 degrees.
        foreach (var wing in _wings)
            wing.Animate(FlapSeconds, t => wing.Rotation = FlapDegrees * (0.4f - t), Ease.InOutSine).Loop(bounce: true);
    }

    protected override void OnTick() => Move();

    private static Image Wing() =>
        new(Art.Named("rewards/fly-wing")) { Width = WingWidth, Pivot = WingRoot, Position = WingPlace };

    private void Move()
    {
        // Reached at 1070. The callback must deactivate the chest, or it would be called again on
        // every following tick.
        if (Position.X >= TargetScreenWidth - ArrivalDistance)
            _recycleCallBack?.Invoke();
        else
            Position += Vector2.UnitX * Speed * Clock.Delta;
    }

    /// <summary>
    /// Catching pays nothing: it opens the panel, where the reward is chosen and paid once the
    /// chest is opened.
    /// </summary>
    private void Catch()
    {
        DialogManager.Instance.GetDialog<FlyChestInfo>().Activate();
        _recycleCallBack?.Invoke();
        StaticModule.ClickFlyADBox();
    }
}
