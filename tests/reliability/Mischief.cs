/*
 * Carries out one random disturbance for each call of Strike and returns a phrase naming it, which
 * RandomPlayer keeps for its failure report. RandomPlayer also uses Press and PressAnyControl for
 * its sensible moves. The Random is shared with RandomPlayer and CardSense, so one more draw here,
 * or another order of draws, changes everything a seed plays afterwards.
 */
using Tarvello.Games;
using Tarvello.StandIns;

namespace Tarvello.Tests.Reliability;

/// <summary>What an impatient player, their desktop and the calendar do to the app, each at the worst moment.</summary>
internal sealed class Mischief(TestApp app, Random random, CardSense cards)
{
    private static readonly (int, int)[] Sizes =
        [TestApp.Landscape, TestApp.Portrait, (640, 400), (360, 640), (700, 700), (1500, 420), (1920, 1080)];

    /// <summary>Does one thing, and says what.</summary>
    public string Strike() => random.Next(1000) switch
    {
        < 220 => PressAnyControl(),
        < 330 => Tell("stray click", app.Click(AnyPoint())),
        < 420 => Tell("stray drag", app.Drag(AnyPoint(), AnyPoint())),
        < 500 => DoubleClick(AnyPoint()),
        < 570 => DoubleClick(app.Controls is [_, ..] controls ? random.Pick(controls).WorldPosition : AnyPoint()),
        < 680 when app.CanTouchCards => cards.PlayAnyMove(),
        < 750 => PressIfThere("Undo"),
        < 790 => PressIfThere("Wand"),
        < 810 => PressIfThere("Hint"),
        < 820 => PressIfThere("Home"),
        < 870 => Tell("Escape", app.Press(Key.Escape)),
        < 900 => Scroll(),
        < 910 => Tell("type", app.Type(random.Pick(["Ann", " ", "<b>{0}\"", "ソリティア"])).Press(Key.Enter)),
        < 950 => InterruptDrag(),
        _ => Upset(),
    };

    public string PressAnyControl() =>
        app.Controls is [_, ..] controls ? Press(random.Pick(controls)) : Tell("stray click", app.Click(AnyPoint()));

    public string Press(Node control) => control is ScratchSurface
        ? Tell("scratch", app.Drag(PointIn(control.WorldBounds), PointIn(control.WorldBounds)))
        : Tell($"press {control.Name}", app.Click(control.WorldPosition));

    /// <summary>
    /// The unused argument lets a gesture run inside an expression. Arguments are evaluated from
    /// left to right, so a control's name is read before the click that may remove it.
    /// </summary>
    private static string Tell(string what, TestApp _) => what;

    /// <summary>Something that comes from outside the app.</summary>
    private string Upset() => random.Next(20) switch
    {
        < 11 => Resize(random.Pick(Sizes)),
        < 15 => Minimise(TimeSpan.FromMinutes(random.Pick([0, 2, 90]))),
        < 16 => Midnight(),
        < 18 => ChangeAds(),
        _ => Tell("look away", app.Wait(random.Next(1, 12))),
    };

    private string Resize((int, int) size) => Tell($"resize to {size}", app.Resize(size));

    private string Minimise(TimeSpan away)
    {
        // The clock moves while the app is paused, so the app meets the whole jump on resuming.
        app.Runtime.SetPaused(true);
        app.Platform.Now += away;
        app.Runtime.SetPaused(false);
        return Tell($"minimise for {away}", app.Step());
    }

    /// <summary>The coming midnight, or that of a day, a month or a year further on, or of yesterday.</summary>
    private string Midnight()
    {
        // Stops 0.2 seconds short, so that the date turns while the app runs. From 15:00 on 10
        // March, 1 gives 23:59:59.8 that day and -1 gives 23:59:59.8 on 8 March, which turns the
        // clock back.
        app.Platform.Now = app.Platform.Now.Date.AddDays(random.Pick([1, 1, 1, 1, 2, 14, 200, -1])).AddSeconds(-0.2);
        return $"midnight after {app.Platform.Now:d}";
    }

    private string ChangeAds()
    {
        // Three times in four the ads return to their default, so trouble with them seldom lasts.
        app.StandIns.Ads = random.Next(4) == 0 ? random.Pick(Enum.GetValues<Health>()) : default;
        return $"the ads are {app.StandIns.Ads}";
    }

    private string InterruptDrag()
    {
        app.PressAt(AnyPoint()).PointAt(AnyPoint());
        // This happens with the pointer still down. The release point is drawn afterwards, so it
        // fits a screen that has just been resized.
        var what = random.Next(3) switch
        {
            0 => Upset(),
            1 => Tell("Escape", app.Press(Key.Escape)),
            _ => Tell("hold", app.Step(random.Next(60))),
        };
        return Tell($"in mid-drag: {what}", app.ReleaseAt(AnyPoint()));
    }

    /// <summary>On a slow machine both clicks arrive in one frame.</summary>
    private string DoubleClick(Vector2 world)
    {
        var (pointer, pixels) = (app.Runtime.Pointer, Screen.ToPixels(world));
        // Named before the first press, which may change what lies there.
        var what = $"double click on {pointer.HitTest(world)?.Name}";
        pointer.Press(pixels);
        pointer.Release(pixels);
        app.Step(random.Pick([0, 1, 6, 12]));
        // The second press is reported as a double click only half the time, so both ways of
        // counting are tried.
        pointer.Press(pixels, clicks: random.Next(2) == 0 ? 2 : 1);
        pointer.Release(pixels);
        return Tell(what, app.Step());
    }

    private string Scroll()
    {
        app.PointAt(AnyPoint()).Runtime.Pointer.Wheel(random.Next(-8, 9));
        return Tell("scroll", app.Step());
    }

    private string PressIfThere(string name) =>
        app.CanClick(name) ? Tell($"press {name}", app.Click(name)) : PressAnyControl();

    /// <summary>
    /// With a table open, two points in three are on a card.
    /// </summary>
    private Vector2 AnyPoint() => app.OpenStage is { } stage && random.Next(3) > 0
        ? cards.Grip(random.Pick(stage.Solitaire.Data.Cards))
        : PointIn(Rect.Around(Vector2.Zero, Screen.Size));

    /// <summary>
    /// A draw of 0.75 in an area 640 wide lands 160 right of the centre.
    /// </summary>
    private Vector2 PointIn(Rect area) =>
        area.Center + area.Size * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
}
