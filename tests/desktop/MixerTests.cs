/*
 * Plays constant-level clips on numbered voices and reads back the mixed samples, so that the
 * expected values are plain arithmetic.
 */
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class MixerTests
{
    private readonly Mixer _mixer = new();

    [Fact]
    public void VoicesSoundTogetherAndEachEndsWithItsClip()
    {
        _mixer.Play(Level(0.25f, length: 3), voice: 0);
        _mixer.Play(Level(0.5f, length: 1), voice: 1);

        Assert.Equal([0.75f, 0.25f], Mix(2));
        Assert.Equal([0.25f, 0], Mix(2));
    }

    [Fact]
    public void ACutSoundFadesWithoutAClickAndOneNeverHeardIsDropped()
    {
        _mixer.Play(Level(0.5f), voice: 0);
        var heard = Mix(10);
        _mixer.Play(Level(-0.5f), voice: 0);
        // The clip at -0.5 is replaced before any mixing; were it heard, the output would not sink
        // from 0.5 to 0 in steps of at most 0.01.
        _mixer.Play(Level(0), voice: 0);
        heard = [.. heard, .. Mix(100), .. Mix(Mixer.FadeSamples)];

        Assert.All(heard.Zip(heard.Skip(1)), step => Assert.InRange(step.First - step.Second, 0, 0.01f));
        Assert.Equal(0, heard[10 + Mixer.FadeSamples]);
    }

    [Fact]
    public void ManyLoudSoundsStayWithinFullScale()
    {
        for (var voice = 0; voice < 8; voice++)
            _mixer.Play(Level(-1), voice);

        Assert.InRange(Mix(1)[0], -1, -0.9f);
    }

    private static short[] Level(float level, int length = 1000) =>
        [.. Enumerable.Repeat((short)(level * 32768), length)];

    private float[] Mix(int count)
    {
        var output = new float[count];
        // NaN shows up a sample that the mixer leaves unwritten, where a buffer of zeros would
        // pass for silence.
        Array.Fill(output, float.NaN);
        _mixer.Mix(output);
        return output;
    }
}
