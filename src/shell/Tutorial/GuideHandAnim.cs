namespace Tarvello;

/// <summary>
/// The hand that shows where to tap or what to drag. It asks for its places, in world space, every frame, so it stays
/// on its cards when the window changes.
/// </summary>
public sealed class GuideHandAnim : Node
{
    private const float LoopSeconds = 1;
    private const float RingSize = 130;
    private const float PressedScale = 0.86f;

    /// <summary>The share of a drag's loop that the hand rests at either end.</summary>
    private const float DragRest = 0.18f;

    private static readonly Vector2 HandSize = new(128, 160);
    private static readonly Vector2 Fingertip = new(0.4f, 0.96f);

    private readonly Box _ring =
        new(new BoxStyle(Theme.Gold.Fade(0.3f), BoxStyle.Pill) { Border = Theme.Gold, BorderWidth = 9 })
        {
            Hovers = true,
        };

    private readonly Image _hand = new(Art.Hand) { Pivot = Fingertip, Rotation = 18, Hovers = true };

    public GuideHandAnim()
    {
        Active = false;
        _hand.Position = (new Vector2(0.5f) - Fingertip) * HandSize;
        this.With(_ring.Sized(RingSize), _hand.Sized(HandSize));
    }

    public void Show(Func<Vector2> target) => Play(progress =>
    {
        var spread = Math.Max(0, 2 * progress - 1);
        WorldPosition = target();
        _hand.Scale = new Vector2(float.Lerp(1, PressedScale, Ease.InCubic(Ease.Pulse(progress))));
        (_ring.Scale, _ring.Alpha) = (new Vector2(Ease.OutCubic(spread)), 1 - spread);
    });

    public void ShowDragAnim(Func<Vector2> begin, Func<Vector2> end) => Play(progress =>
    {
        var way = Math.Clamp((progress - DragRest) / (1 - 2 * DragRest), 0, 1);
        var grip = Math.Min(Math.Min(progress, 1 - progress) / DragRest, 1);
        WorldPosition = Vector2.Lerp(begin(), end(), Ease.InOutSine(way));
        _hand.Scale = new Vector2(float.Lerp(1, PressedScale, grip));
        (_ring.Scale, _ring.Alpha) = (new Vector2(grip / 2), grip);
    });

    public void Hide()
    {
        this.StopTweens();
        Active = false;
    }

    private void Play(Action<float> pose)
    {
        Hide();
        (Active, Alpha) = (true, 0);
        this.FadeTo(1, Theme.Brisk);
        this.Animate(LoopSeconds, progress => pose(OnFrame(progress)), Ease.Linear).Loop();
    }

    /// <summary>
    /// The progress of the frame that the loop is at. The tween's clock gathers rounding as the seconds pass, so that
    /// the hand would otherwise never take the same pose twice, and each pose would be turned afresh.
    /// </summary>
    private static float OnFrame(float progress)
    {
        const int Frames = (int)(LoopSeconds * Clock.FramesPerSecond);
        return MathF.Round(progress * Frames) % Frames / Frames;
    }
}
