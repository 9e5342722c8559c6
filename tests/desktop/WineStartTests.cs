/*
 * Covers the decision to start again under Wine and the run of the second process, whose part a
 * shell script plays.
 */
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class WineStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarvello-wine-").FullName;

    /// <summary>
    /// A value already in the variable, whether 0 or 1, counts as a choice and prevents another
    /// start.
    /// </summary>
    [Theory]
    [InlineData(true, true, null, true)]
    [InlineData(true, true, "0", false)]
    [InlineData(true, true, "1", false)]
    [InlineData(true, false, null, false)]
    [InlineData(false, false, null, false)]
    public void OnlyAStartUnderWineWithNothingChosenStartsAgain(bool onWindows, bool underWine, string? value, bool again) =>
        Assert.Equal(again, WineStart.IsNeeded(onWindows, underWine, value));

    [Fact]
    public void TheSecondProcessGetsTheArgumentsAndTheVariableAndItsExitCodeIsAnswered()
    {
        if (OperatingSystem.IsWindows())
            return;
        var said = Path.Combine(_folder, "said");
        // The word sh after the script becomes $0, so "$@" holds only the last two arguments; the
        // space, quotes and Cyrillic letters must come through unaltered.
        var exitCode = WineStart.Run(
            "/bin/sh",
            ["-c", $"printf '%s|' \"$@\" \"${WineStart.Variable}\" > '{said}'; exit 3", "sh", "--data-dir", "Мои данные 'x'"],
            WineStart.Variable,
            "0");

        Assert.Equal(3, exitCode);
        Assert.Equal("--data-dir|Мои данные 'x'|0|", File.ReadAllText(said));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
