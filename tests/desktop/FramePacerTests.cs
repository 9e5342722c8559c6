/*
 * Checks that FramePacer hands out sixty frames a second whatever the rhythm of the calls. The
 * tests pass in the time themselves, so no real clock is involved, and each call takes the frames
 * it returns off what is due.
 */
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class FramePacerTests
{
    private readonly FramePacer _pacer = new(TimeSpan.Zero);

    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(7)]
    public void SixtyFramesRunEachSecondHoweverOftenTheLoopComesRound(int hertz)
    {
        var frames = Enumerable.Range(0, 100 * hertz + 1)
            .Sum(turn => _pacer.TakeDueFrames(TimeSpan.FromSeconds((double)turn / hertz)));

        // Frames fall due at both ends of the 100 seconds: 6000 periods and the one at zero.
        Assert.Equal(6001, frames);
    }

    [Fact]
    public void TheTimeOfTheFirstPictureIsMadeUpAtOnce()
    {
        var first = TimeSpan.FromSeconds(3);
        _pacer.Begin(first);

        // The first frame ran at the start; the picture then took 51 ms to reach the screen.
        Assert.Equal(3, _pacer.TakeDueFrames(first + TimeSpan.FromMilliseconds(51)));
        // Frames are due every 16.7 ms, so the fourth comes at 66.7 ms.
        Assert.Equal(0, _pacer.TakeDueFrames(first + TimeSpan.FromMilliseconds(60)));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(190, 11)]
    [InlineData(8 * 3600 * 1000, FramePacer.MostCatchUp - 1)]
    public void TheFramesASleepWentPastRunBeforeTheOneThatTakesWhatWokeIt(double milliseconds, int earlier)
    {
        var now = TimeSpan.FromMilliseconds(milliseconds);

        // At 190 ms twelve frames are due, at 0 to 183.3 ms; eleven run now and the last is held
        // back for TakeDueFrames.
        Assert.Equal(earlier, _pacer.TakeEarlierFrames(now));
        Assert.Equal(0, _pacer.TakeEarlierFrames(now));
        Assert.Equal(1, _pacer.TakeDueFrames(now));
    }

    [Fact]
    public void ALongStallIsNotReplayed()
    {
        var later = TimeSpan.FromHours(8);

        Assert.Equal(FramePacer.MostCatchUp, _pacer.TakeDueFrames(later));
        Assert.Equal(0, _pacer.TakeDueFrames(later));
        // The backlog beyond the cap is dropped, so the next frame lies ahead, at most one period
        // away.
        Assert.InRange(_pacer.TimeToNextFrame(later), TimeSpan.FromTicks(1), FramePacer.Period);
    }
}
