namespace Tarvello.Games;

/// <summary>Celebrates a cleared part of the table: a burst, a banner that names it, and then its points.</summary>
public sealed class ClearRow : Node
{
    private const float GrowSeconds = 0.4f;
    private const float BannerSeconds = 0.8f;
    private const float ScoreGap = 0.3f;
    private const float ScoreSeconds = 0.9f;
    private const float PortraitSize = 0.8f;

    /// <summary>In landscape the effect grows with the window's width: long side over short, times this.</summary>
    private const float LandscapeSizePerAspect = 0.5f;

    private static readonly TextStyle ScoreStyle = Theme.Display.OnFelt.In(Theme.Gold) with { Shadow = Theme.Night };

    /// <summary>The scale of the burst, the banner and the points.</summary>
    public static float EffectSize => Screen.IsPortrait
        ? PortraitSize
        : Math.Max(Screen.Size.X, Screen.Size.Y) / Math.Min(Screen.Size.X, Screen.Size.Y) * LandscapeSizePerAspect;

    /// <param name="position">In the space of this node. The banner keeps clear of the window's sides.</param>
    public void ClearRowEffect(Phrase title, int score, Vector2 position)
    {
        Sound.Instance.ClearRowCard();
        var (effect, size) = (Add(new Node("Cleared")), EffectSize);
        var banner = effect.Add(new Ribbon(title));
        var reach = Math.Max(0, (Screen.Size.X - banner.Size.X * size) / 2 - Theme.Gap);
        effect.Position = position with { X = Math.Clamp(position.X, -reach, reach) };
        effect.Run(Play(effect, banner, score, size));
    }

    /// <summary>Drops what is being shown, as after an undo or at a new deal.</summary>
    public void Cancel() => DestroyChildren();

    protected override void OnDisabled() => Cancel();

    private static IEnumerable<Wait> Play(Node effect, Node banner, int score, float size)
    {
        effect.Add(new Particles(RewardBursts.Fountain) { Scale = new Vector2(size) }).Play();
        PopUp(banner, size);
        yield return BannerSeconds;
        banner.ScaleTo(0, GrowSeconds, Ease.InBack);
        yield return ScoreGap;

        var points = effect.Add(new Label($"+{score}", ScoreStyle));
        PopUp(points, size);
        yield return ScoreSeconds;
        points.ScaleTo(0, GrowSeconds, Ease.InBack).Then(effect.Destroy);
    }

    private static void PopUp(Node node, float size)
    {
        node.Scale = Vector2.Zero;
        node.ScaleTo(size, GrowSeconds, Ease.OutBack);
    }
}
