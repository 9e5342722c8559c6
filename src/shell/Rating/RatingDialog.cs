/*
 * Shows a row of stars that write to the rating system's model, and acts on the number found there
 * when the player submits. An answer is recorded first, so that the player is not asked again, and
 * then this dialog closes before the store link or the mail dialog opens.
 */
namespace Tarvello;

/// <summary>
/// Asks for one to five stars. A pleased player goes on to the store page, any other to the feedback mail.
/// </summary>
public sealed class RatingDialog : SheetDialog
{
    private const int Stars = 5;
    private const int FewestPleasedStars = 4;

    private readonly RatingClickableStar[] _stars =
        [.. Enumerable.Range(1, Stars).Select(index => new RatingClickableStar(index, Rating.Model))];

    public RatingDialog()
        : base(Tag.RATE_TITLE) => Body.With(
            Text.Paragraph(Tag.RATE_DES),
            new Row(Theme.SmallGap).With(_stars).Padded(Insets.Symmetric(0, Theme.Gap)),
            Button.Primary(Tag.SUBMIT, Rate));

    private static RatingSystem Rating => App.Instance.GetSystem<RatingSystem>();

    /// <summary>
    /// The model outlives the dialog, so an earlier choice has to be cleared.
    /// </summary>
    protected override void OnEnabled() => Rating.Model.CurrentRatingStar = 0;

    private void Rate()
    {
        var stars = Rating.Model.CurrentRatingStar;
        if (stars == 0)
        {
            // Without a choice the last star blinks, nothing is recorded and the dialog stays
            // open.
            _stars[^1].ShowBlink();
            return;
        }

        Rating.CompletedRating();
        Deactivate();
        if (stars >= FewestPleasedStars)
            ExternalLink.Open(Configs.publishUrl, whenUnset: Tag.STORE_NOT_SET_UP);
        else
            DialogManager.Instance.GetDialog<ContactUsDialog>().Activate();
    }
}
