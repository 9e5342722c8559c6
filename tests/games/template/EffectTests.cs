/*
 * Runs a delayed one-shot slide and a reversing colour loop on the same label and samples both at
 * two moments, to check delay, progress, the finish event and removal.
 */
using Tarvello.Games;

namespace Tarvello.Tests.Games.Template;

public class EffectTests
{
    [Fact]
    public void AnAnimationWaitsRunsAndReportsOnceWhileALoopComesBack()
    {
        using var app = TestApp.Start();
        var label = new Label("Text", Theme.Body.In(Color.Black)) { Position = new Vector2(10, 0) };
        var slide = label.Attach(
            new NumberAnimation(NumberAnimation.Type.PositionX, to: 110, 1) { StartDelay = 1, DestroyOnFinish = true });
        label.Attach(new ColorAnimation(Color.White, 1.5f) { Loop = UIAnimation.LoopType.Reverse });
        var finished = 0;
        slide.OnAnimationFinished += _ => finished++;
        app.Runtime.Scenes.Keep(new Canvas { label });

        // After 1.5 seconds the slide has used its one-second delay and half its run, so it is
        // halfway from 10 to 110. The colour has just reached white.
        app.Wait(1.5f);
        Assert.Equal(60, label.Position.X, tolerance: 4);
        Assert.Equal(1, label.Color.R, tolerance: 0.05);

        // At 3 seconds the slide has ended, reported once and removed itself from the label, while
        // the loop is back at black.
        app.Wait(1.5f);
        Assert.Equal((110, 1, null), (label.Position.X, finished, label.Get<NumberAnimation>()));
        Assert.Equal(0, label.Color.R, tolerance: 0.05);
    }
}
