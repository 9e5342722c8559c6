using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class CommandLineTests
{
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();
    private LaunchOptions? _played;

    [Fact]
    public void OptionsReachTheGameAndHaveDefaults()
    {
        Assert.Equal(0, Run("--data-dir here --settings @my.json --size 480x840 --seed -7"));
        Assert.Equal(new LaunchOptions(Path.GetFullPath("here"), "@my.json", new(480, 840), -7), _played);

        Assert.Equal(0, Run(""));
        Assert.Equal(new LaunchOptions(LaunchOptions.DefaultDataFolder), _played);
    }

    [Theory]
    [InlineData("--size 800", "'800'")]
    [InlineData("--size 0x600", "'0x600'")]
    [InlineData("--size 800x99999", "'800x99999'")]
    [InlineData("--size", "--size")]
    [InlineData("--seed many", "'many'")]
    [InlineData("--seed 1 --seed 2", "--seed")]
    [InlineData("--data-dir tarvello.dll", "folder")]
    [InlineData("--colour red", "--colour")]
    public void AMistakeIsNamedInOneLineAndNothingStarts(string arguments, string named)
    {
        Assert.Equal(CommandLine.BadUsage, Run(arguments));
        Assert.Contains(named, OnlyErrorLine());
        Assert.Null(_played);
    }

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--version", ".")]
    public void HelpAndVersionAnswerWithoutPlaying(string arguments, string answer)
    {
        Assert.Equal(0, Run(arguments));
        Assert.Contains(answer, _output.ToString());
        Assert.Null(_played);
    }

    [Fact]
    public void AFailedStartIsOneLineToo()
    {
        var exitCode = CommandLine.Run([], _output, _error, _ => SettingsFile.Load("absent.json"));

        Assert.Equal(CommandLine.CannotStart, exitCode);
        Assert.Equal("tarvello: The settings file absent.json does not exist.", OnlyErrorLine());
    }

    private int Run(string arguments) => CommandLine.Run(
        arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), _output, _error, options => _played = options);

    private string OnlyErrorLine() => Assert.Single(_error.ToString().TrimEnd().Split('\n'));
}
