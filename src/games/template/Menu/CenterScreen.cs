namespace Tarvello.Games;

/// <summary>Leaderboards and achievements. No game service is connected, so both rest.</summary>
public sealed class CenterScreen : WindowScreen
{
    public CenterScreen(Action close)
        : base(Tag.HONOURS, close) =>
        Body.With(Resting(Tag.LEADERBOARDS, "stats"), Resting(Tag.ACHIEVEMENTS, "medal"));

    private static Button Resting(string tag, string icon) =>
        Button.Plain(tag, onClick: null, icon).Also(it => it.Interactable = false);
}
