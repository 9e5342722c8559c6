namespace Tarvello.Games;

/// <summary>Prepares a game's records at its first opening in a run, under a thin veil that lifts at once.</summary>
public sealed class SplashScreen : Box
{
    private const float Seconds = 0.1f;

    public SplashScreen(GameDescription game)
        : base(Theme.Glass.Fill)
    {
        new GameProgress(game).Init();
        this.Float(Anchor.Fill);
        Attach(new NumberAnimation(NumberAnimation.Type.Alpha, to: 0, Seconds));
        Attach(new DestroyByTime(Seconds));
    }
}
