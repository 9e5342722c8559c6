/*
 * Shows the current level and, whenever it is enabled, moves the bar from the wins already shown
 * to the wins achieved. When the bar stops, DisplayCompleted lets PlayerLevelSystem record them as
 * shown and, if the level is full, raise OnPlayerLevelUp, which comes back here to show the new
 * level and empty the bar. The system owns the numbers; this row only reads them.
 */
namespace Tarvello;

/// <summary>The level's badge and the bar towards the next. Showing it plays the wins not yet seen.</summary>
public sealed class PlayerLevelBar : Row
{
    private const float BadgeSize = 124;
    private const float BarWidth = 210;
    private const float ShakeSeconds = 1;
    private const float ShakeSwings = 5;

    private static readonly Vector2 ShakeSwell = new(0.4f, -0.24f);

    private readonly Label _number = new("", Theme.Heading.OnFelt);
    private readonly Text _caption = new(Phrase.Fixed(""), Theme.Note.OnFelt with { Font = Theme.ExtraBold });
    private readonly ProgressBarFilled _progress = new(track: Theme.Glass.Fill);
    private readonly Particles _sparkles = new(RewardBursts.Sparkles);
    private readonly Node _levelIcon;

    public PlayerLevelBar()
        : base(Theme.SmallGap)
    {
        // The medallion sits a little above the middle of the badge, because of its ribbons.
        _levelIcon = new Node
        {
            _sparkles,
            new Image(Art.Named("rewards/level-badge")).Sized(BadgeSize),
            _number.Sized(BadgeSize * 0.54f, null).At(Anchor.Center, new Insets(Bottom: BadgeSize / 16)),
        };
        _caption.TextAlign = Align.Start;
        this.With(_levelIcon, new Column(gap: 4) { _caption, _progress }.Sized(BarWidth, null));
        // The bar's stop drives the level-up: without this call DisplayNum would not catch up with
        // CurrentNum, and a full level would stay full.
        _progress.OnProgressStop += () => Level.DisplayCompleted();
    }

    private static PlayerLevelSystem Level => App.Instance.GetSystem<PlayerLevelSystem>();

    /// <summary>Draws the eye to the level, when something needs a higher one.</summary>
    public void ShakeLevelIcon() => _levelIcon.Animate(
        ShakeSeconds,
        t => _levelIcon.Scale = Vector2.One + ShakeSwell * (1 - t) * MathF.Sin(MathF.Tau * ShakeSwings * t),
        Ease.Linear,
        nameof(Scale));

    protected override void OnEnabled()
    {
        // Subscribed before the bar is set moving, because its stop can raise the level-up that
        // this handler has to draw.
        Level.OnPlayerLevelUp += OnPlayerLevelUp;
        ShowLevel(Level.CurrentLevel);
        // With 2 wins shown, 3 achieved and 5 needed, the bar starts at 0.4 and runs to 0.6.
        _progress.Reset(Level.DisplayPercentage);
        _progress.UpdateProgress(Level.TargetPercentage);
    }

    /// <summary>
    /// Pairs with OnEnabled; without it, a bar enabled a second time would handle each level-up
    /// twice.
    /// </summary>
    protected override void OnDisabled() => Level.OnPlayerLevelUp -= OnPlayerLevelUp;

    private void OnPlayerLevelUp(int level)
    {
        ShowLevel(level);
        // A new level begins with CurrentNum at 0, so the bar drops from full to empty.
        _progress.Reset(0);
        _levelIcon.Punch(0.5f, Theme.Gentle);
        _sparkles.Play();
        Sound.Instance.Play(Clips.Named("level-up"));
    }

    private void ShowLevel(int level) =>
        (_number.Text, _caption.Phrase) = ($"{level}", Phrase.Of(Tag.HOME_LEVEL_X, level));
}
