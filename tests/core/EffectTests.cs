/*
 * Tests the moving and decorative parts one by one on a bare canvas: animator states, gradient
 * bands, a list entry that climbs, safe-area margins and weighted draws. Time passes only through
 * Step and Wait on the app, so each test sets something up, advances the frames and reads the
 * result. The expected numbers are exact except where motion or chance is involved.
 */
using SkiaSharp;
using UI.Extension;

namespace Tarvello.Tests.Core;

public sealed class EffectTests : IDisposable
{
    private readonly TestApp _app;
    private readonly Canvas _canvas;

    public EffectTests() => _app = TestApp.Bare(out _canvas);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AnAnimatorFollowsItsParametersAndIsLeftAloneWhileHidden()
    {
        var node = _canvas.Add(new Node());
        // Rest is added first and is where the animator starts. The trigger names no source state,
        // so it also works from Spin, while the flag counts only in Rest.
        var animator = node.Attach(new Animator()
            .State("Rest")
            .State("Spin", () => node.RotateTo(90, 1).Loop())
            .State("Pop", () => node.Punch(), new ParameterSetter("Popped", "True"))
            .When("IsSpinning", true, to: "Spin", from: "Rest")
            .OnTrigger("Pop", to: "Pop")
            .Then("Pop", "Rest"));

        AnimatorHelper.SetParameter(animator, "IsSpinning", true);
        _app.Wait(0.5f);
        // Clearing the flag does not end Spin, as no transition says so; the trigger does.
        AnimatorHelper.SetParameter(animator, "IsSpinning", false);
        AnimatorHelper.SetTrigger(animator, "Pop");
        // The angle is taken just after Pop began. If it is unchanged later, leaving Spin has
        // stopped its endless rotation.
        var angle = _app.Step().Find<Animator>().Node.Rotation;
        _app.Wait(0.7f);
        Assert.True(angle > 0 && angle == node.Rotation);
        // Pop has finished by now and gone back to Rest, and its setter has turned the text "True"
        // into a flag.
        Assert.True(AnimatorHelper.IsPlaying(animator, "Rest") && AnimatorHelper.GetBool(animator, "Popped"));

        node.Active = false;
        AnimatorHelper.SetParameter(animator, "IsSpinning", true);
        // The first read shows that the change never reached the hidden animator. The second shows
        // that the helper answers false there, although Popped was set before.
        Assert.False(animator.GetBool("IsSpinning") || AnimatorHelper.GetBool(animator, "Popped"));
    }

    [Fact]
    public void AnAnimatorTakesATransitionThatItsStateAloneMadeDue()
    {
        // Nothing is set between the ticks: only entering "Ready" makes the waiting flag count.
        var animator = _canvas.Add(new Node()).Attach(new Animator()
            .State("Idle")
            .State("Ready")
            .State("Go")
            .When("IsSet", true, to: "Go", from: "Ready"));
        animator.SetBool("IsSet", true);
        _app.Step(3);
        Assert.True(AnimatorHelper.IsPlaying(animator, "Idle"));

        // Play enters the state directly, without a transition.
        animator.Play("Ready");
        _app.Step();
        Assert.True(AnimatorHelper.IsPlaying(animator, "Go"));
    }

    [Fact]
    public void AGradientCutsEachBandFromTheLastAndCanTakeTheTextColour()
    {
        // Each time is a share of what the previous band left over. After 0.25 the key 0.75 lands
        // at 0.25 + 0.75 × 0.75 = 0.8125, and the key 1 takes the rest.
        var keys = Array.ConvertAll([0, 0.25f, 0.75f, 1], time => new ColorKey(Color.White, time));
        var gradient = new TextGradientColor(keys) { isMultiplyTextColor = true };

        var bands = gradient.Bands(new Color(1, 0, 0)).ToList();

        Assert.Equal([0, 0.25f, 0.8125f, 1], bands.Select(band => band.Place));
        // White times the red text colour keeps only red. The expected full value is 254, not 255,
        // for red and alpha alike.
        Assert.Equal(new SKColor(254, 0, 0, 254), bands[0].Color);
    }

    [Fact]
    public void AnEntryClimbsOnePlaceAtATimeAndStopsAtTheTop()
    {
        // The sizes differ so that a swap has to allow for both entries and not just exchange two
        // positions.
        Node[] entries = [new Node("A").Sized(100), new Node("B").Sized(150), new Node("C").Sized(60)];
        var list = new Column(10).With(entries);
        var mover = _canvas.Add(new ScrollView(list).Sized(200)).Attach(new ScrollViewEntryMover());
        var passed = "";
        mover.OnUp += (other, _) => passed += other.Name;
        mover.SetMoveTarget(entries[2]);

        // C passes B, then A. The third call finds it at the top and must change nothing, hence
        // "BA" and not a third name.
        for (var i = 0; i < 3; i++)
        {
            mover.MoveTargetUp();
            _app.Step(11);
            // After 11 frames the move should be all but over. The last frames may shift an entry
            // by 15 at most, so a jump at the end of the move fails.
            var lastSeen = entries.ToDictionary(entry => entry.Name, entry => entry.WorldPosition.Y);
            _app.Wait(0.5f);
            Assert.All(entries, entry => Assert.InRange(entry.WorldPosition.Y - lastSeen[entry.Name], -15, 15));
        }

        Assert.Equal(("BA", "CAB"), (passed, string.Concat(list.Children.Select(entry => entry.Name))));
    }

    /// <summary>
    /// The rows run from the squarest to the longest screen and pick Tablet, Normal, Equal2 and
    /// Large2 in turn. The height divided by the width is 1.33, 1.75, 2 and 2.17.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 5)]
    [InlineData(1000, 1750, 17.5f)]
    [InlineData(1080, 2160, 15)]
    [InlineData(1080, 2340, 20)]
    public void TheSafeAreaTakesTheAddOnOfTheScreenClass(int width, int height, float top)
    {
        var node = _canvas.Add(new Node()).With(new AdjustRectTransformForSafeArea
        {
            Tablet = new(10),
            Normal = new(20),
            Equal2 = new(30),
            Large2 = new(40),
            adjustForBannerAd = true,
        });

        _app.Resize((width, height));
        Assert.Equal(new Insets(Top: top, Bottom: 100), node.Margin);
        // Turned on its side, the screen has the add-on at the right instead of the top, while the
        // 100 for the banner stays at the bottom.
        _app.Resize((height, width));
        Assert.Equal(new Insets(Right: top, Bottom: 100), node.Margin);
    }

    [Fact]
    public void WeightedDrawsFollowTheirWeights()
    {
        var picker = new Randomizer<char>(['a', 'b', 'c'], [1, 0, 3]);
        var draws = Enumerable.Range(0, 2000).Select(_ => picker.Get()).ToList();

        Assert.DoesNotContain('b', draws);
        // With weights 1 and 3, a quarter of 2000 draws is 500. The standard deviation is about
        // 19, so the range allows some 3.6 of them to either side and a chance failure is rare.
        Assert.InRange(draws.Count(draw => draw == 'a'), 430, 570);
    }
}
