/*
 * Lays a gold star over a dark one and shows the rating through the gold one's opacity. A click
 * writes the star's index to the shared model, whose event tells the enabled stars to light up or
 * go dark. Until then a looping tween makes the gold glow.
 */
namespace Tarvello;

/// <summary>One star of the rating dialog. Until the player chooses, the stars glow in a wave.</summary>
public sealed class RatingClickableStar : SoftButton
{
    private const float StarSize = 140;
    private const float WaveSeconds = 1.6f;
    private const float WaveStep = 0.1f;
    private const float WaveGlow = 0.5f;

    private readonly Icon _lit = new("star-filled", Theme.Gold, StarSize);
    private readonly int _starIndex;
    private readonly RatingModel _model;

    public RatingClickableStar(int starIndex, RatingModel model)
        : base($"Star {starIndex}", () => model.CurrentRatingStar = starIndex)
    {
        (_starIndex, _model) = (starIndex, model);
        Face.With(new Icon("star-filled", Theme.DeepSand, StarSize), _lit);
    }

    public bool IsLit => _lit.Alpha == 1;

    public void InitUI()
    {
        _lit.Alpha = 0;
        // Star 1 starts after 0.1 seconds and star 5 after 0.5, so the glow travels along the row.
        Blink(WaveGlow).Delay(_starIndex * WaveStep);
    }

    public void ShowBlink()
    {
        _lit.Punch(0.35f, Theme.Gentle);
        Blink(WaveGlow * 1.8f);
    }

    protected override void OnEnabled()
    {
        _model.OnRatingStarChanged += OnRatingStarChanged;
        InitUI();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _model.OnRatingStarChanged -= OnRatingStarChanged;
    }

    /// <summary>
    /// The pulse's input reaches 1 at t = 0.5 and stays there, which leaves a pause before the next
    /// loop.
    /// </summary>
    private Tween Blink(float glow) =>
        _lit.Animate(WaveSeconds, t => _lit.Alpha = glow * Ease.Pulse(Math.Min(2 * t, 1)), Ease.Linear, nameof(Alpha))
            .Loop();

    private void OnRatingStarChanged(int stars)
    {
        // The looping wave must stop first, or it would overwrite the opacity set next.
        _lit.StopTweens(nameof(Alpha));
        _lit.Alpha = _starIndex <= stars ? 1 : 0;
        if (IsLit)
            _lit.Punch().Delay(_starIndex * WaveStep / 3);
    }
}
