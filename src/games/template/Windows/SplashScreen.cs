namespace Tarvello.Games;

/// <summary>Prepares a game's records at its first opening in a run, behind a curtain that lifts at once.</summary>
public sealed class SplashScreen : Box
{
    private const float HoldSeconds = 0.1f;

    public SplashScreen(GameDescription game)
        : base(Theme.Night)
    {
        new GameProgress(game).Init();
        this.Float(Anchor.Fill);
        Attach(new NumberAnimation(NumberAnimation.Type.Alpha, to: 0, Theme.Brisk) { StartDelay = HoldSeconds });
        Attach(new DestroyByTime(HoldSeconds + Theme.Brisk));
    }
}
