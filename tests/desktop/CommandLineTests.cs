/*
 * Checks how CommandLine.Run turns arguments into LaunchOptions, an exit code and messages. Run
 * parses first and calls the play callback only for valid options; mistakes and failed starts
 * become one line on the error writer and, where a further callback is given, a Refusal. The
 * writers and _played are fields, and the test framework makes a new instance for each case, so
 * nothing carries over between cases.
 */
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

public sealed class CommandLineTests
{
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();
    /// <summary>
    /// Set only by the play callback of the Run helper, so null proves that the game was not
    /// started.
    /// </summary>
    private LaunchOptions? _played;

    [Fact]
    public void OptionsReachTheGameAndHaveDefaults()
    {
        // The folder comes back as a full path while the settings path stays as typed, and -7 is
        // read as the seed's value although it begins with a dash.
        Assert.Equal(0, Run("--data-dir here --settings @my.json --size 480x840 --seed -7"));
        Assert.Equal(new LaunchOptions(Path.GetFullPath("here"), "@my.json", new(480, 840), -7), _played);

        Assert.Equal(0, Run(""));
        Assert.Equal(new LaunchOptions(LaunchOptions.DefaultDataFolder), _played);
    }

    /// <summary>
    /// The second column is what the message must name: the value where one is wrong, the option
    /// where it is unknown, repeated or lacks its value.
    /// </summary>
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

    [Fact]
    public void AnArgumentIsQuotedOnOneLineWithWhatWouldSteerTheTerminalSpeltOutAndCutShort()
    {
        // The text holds a line break, an escape sequence that sets a terminal title, and a
        // character that reverses the reading direction. Run is called directly because the helper
        // would split this at its spaces.
        var forged = "1\n12:00:00.000 error: forged\u001b]0;title\u0007\u202e";
        Assert.Equal(CommandLine.BadUsage, CommandLine.Run(["--seed", forged], _output, _error, _ => { }));
        Assert.Equal(
            @"tarvello: --seed takes a 32-bit whole number, not '1\n12:00:00.000 error: forged\u001b]0;title\u0007\u202e'. "
            + "See tarvello --help.",
            OnlyErrorLine());

        // Without this the first refusal would still be in the buffer and OnlyErrorLine would find
        // two lines.
        _error.GetStringBuilder().Clear();
        var option = "--" + new string('x', 5000);
        Assert.Equal(CommandLine.BadUsage, CommandLine.Run([option], _output, _error, _ => { }));
        // Two dashes, LongestName - 3 letters and the ellipsis add up to exactly LongestName
        // characters.
        Assert.Contains($"'--{new string('x', Printable.LongestName - 3)}…'", OnlyErrorLine());
        Assert.InRange(OnlyErrorLine().Length, 1, 200);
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

    [Theory]
    [InlineData(false, "tarvello: The settings file absent.json does not exist.")]
    [InlineData(true, "tarvello: The resource languages/strings-en.xml is missing.")]
    public void AFailedStartIsOneSentenceToo(bool content, string line)
    {
        // The callback stands for a game that fails while starting; Run must catch what it throws
        // and turn it into an exit code and a sentence.
        var exitCode = CommandLine.Run([], _output, _error, _ =>
        {
            if (content)
                throw new ContentException("languages/strings-en.xml", "is missing");
            SettingsFile.Load("absent.json");
        });

        Assert.Equal(CommandLine.CannotStart, exitCode);
        Assert.Equal(line, OnlyErrorLine());
    }

    [Theory]
    [InlineData("--size big", CommandLine.BadUsage)]
    [InlineData("--settings absent.json", CommandLine.CannotStart)]
    public void EveryRefusalIsAlsoShownToWhoeverReadsNoStandardError(string arguments, int refusal)
    {
        List<Refusal> shown = [];
        // The first row is refused while parsing and never reaches the callback, so SettingsPath
        // is set whenever it is read here.
        var exitCode = CommandLine.Run(
            arguments.Split(' '), _output, _error, options => SettingsFile.Load(options.SettingsPath!), shown.Add);

        Assert.Equal(refusal, exitCode);
        Assert.Equal(OnlyErrorLine(), $"tarvello: {Assert.Single(shown).Reason}");
        // With a terminal on standard error the player already sees the line, so no box is
        // offered.
        Assert.Null(RefusalBox.For(errorIsTerminal: true));
        Assert.NotNull(RefusalBox.For(errorIsTerminal: false));
    }

    [Fact]
    public void ARefusalSpeaksThePlayersLanguageWhereItsTextsCanBeRead()
    {
        var folder = Directory.CreateTempSubdirectory("tarvello-refusal-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "CurrentLangSaveKey": "fr" }""");
            // Holding the folder open makes the later Preferences.Open in Play fail as already
            // running. It is released at the end of the try block, before the folder is deleted.
            using var first = Preferences.Open(folder, _ => { });
            List<Refusal> shown = [];

            CommandLine.Run(["--data-dir", folder], _output, _error, Play, shown.Add);
            // Play loads the settings first, so this run fails on the absent file and not on the
            // held folder. Its title is translated, its text stays in English.
            CommandLine.Run(["--data-dir", folder, "--settings", "absent.json"], _output, _error, Play, shown.Add);

            Assert.Equal(
                [
                    ("Tarvello ne peut pas démarrer", $"Tarvello est déjà ouvert avec le dossier de données {folder}."),
                    ("Tarvello ne peut pas démarrer", "The settings file absent.json does not exist."),
                ],
                shown.Select(refusal => (refusal.InPlayersWords().Title, refusal.InPlayersWords().Text)));

            // A stored choice that cannot be read leaves the desktop's language, here English.
            File.WriteAllText(Path.Combine(folder, "preferences.json"), "{");
            // This is the refusal that spoke French above: the language is looked up when the
            // words are asked for, not when the refusal is made.
            Assert.Equal(
                new RefusalWords(
                    "Tarvello cannot start", $"Tarvello is already running on the data folder {folder}.", "OK"),
                shown[0].InPlayersWords());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static void Play(LaunchOptions options)
        {
            if (options.SettingsPath is { } path)
                SettingsFile.Load(path);
            Preferences.Open(options.DataFolder, _ => { }).Dispose();
        }
    }

    /// <summary>
    /// Empty pieces are dropped, so an empty string means no arguments at all and not one empty
    /// argument.
    /// </summary>
    private int Run(string arguments) => CommandLine.Run(
        arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), _output, _error, options => _played = options);

    /// <summary>
    /// Fails on a second line as well as on none, which is how the tests hold each refusal to one
    /// line.
    /// </summary>
    private string OnlyErrorLine() => Assert.Single(_error.ToString().TrimEnd().Split('\n'));
}
