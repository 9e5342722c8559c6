namespace Tarvello;

/// <summary>The usual choice under a reward: as it is, or doubled for an ad.</summary>
public sealed class ClaimButtons : Row
{
    public ClaimButtons(Action claim, Action claimDouble)
        : base(Theme.Gap) => Button.OneSize(this.With(
        Button.Secondary(Tag.CLAIM, claim).Growing(),
        Button.Primary(Tag.DOUBLE_CLAIM, claimDouble, "video").Growing()));
}
