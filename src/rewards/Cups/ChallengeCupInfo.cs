namespace Tarvello;

/// <summary>The cups that a calendar day has earned: bronze, silver and gold, each standing before the last.</summary>
public sealed class ChallengeCupInfo : Row
{
    internal static readonly Sprite[] Grades =
        [Art.Named("cups/bronze"), Art.Named("cups/silver"), Art.Named("cups/gold")];

    private const float Overlap = 0.68f;

    public ChallengeCupInfo(float cupSize)
        : base(gap: -cupSize * Overlap) => this.With(Grades.Select(cup => new Image(cup).Sized(cupSize))).Hidden();

    /// <summary>Shows the first cups; a count of none changes nothing.</summary>
    public void ShowCup(int cupCount)
    {
        if (cupCount <= 0)
            return;
        for (var i = 0; i < Children.Count; i++)
            Children[i].Active = i < cupCount;
        Active = true;
    }

    public void HideCup() => Active = false;
}
