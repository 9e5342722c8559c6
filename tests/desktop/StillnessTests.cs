/*
 * Plays a string of turns into a fresh Stillness on a made-up clock and checks only the answer of
 * the last turn.
 */
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class StillnessTests
{
    /// <param name="turns">A tenth of a second each: '.' draws nothing, 'D' draws, 'i' has input.</param>
    [Theory]
    [InlineData("............", true)]
    [InlineData(".........D..", true)]
    [InlineData("...........D", false)]
    [InlineData("............DD..", false)]
    [InlineData("............DD...", true)]
    [InlineData("....DDDDDDDDDD.....", true)]
    [InlineData("........i...", false)]
    [InlineData("DDi...........", true)]
    public void TheLoopDozesASecondAfterInputAndAMomentAfterMovement(string turns, bool expected)
    {
        var (stillness, dozes) = (new Stillness(), false);
        foreach (var (index, turn) in turns.Index())
        {
            // With DD ending at 1.3 s, a last turn at 1.5 s may not doze and one at 1.6 s may;
            // after a lone D, 0.2 s is enough.
            var now = TimeSpan.FromSeconds(index / 10.0);
            if (turn == 'i')
                stillness.Stir(now);
            dozes = stillness.AllowsDoze(now, drew: turn == 'D');
        }

        Assert.Equal(expected, dozes);
    }
}
