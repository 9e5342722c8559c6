using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;
using System.Globalization;

namespace Tarvello.Desktop;

/// <summary>The program's options, and the one line and exit code with which it answers bad input.</summary>
internal static class CommandLine
{
    public const int CannotStart = 1;
    public const int BadUsage = 2;

    private const int LargestSide = 8192;

    /// <summary>Plays, unless the arguments are wrong or ask for help or the version. Answers the exit code.</summary>
    /// <param name="tell">Also shown each refusal, after its line on standard error.</param>
    public static int Run(
        string[] arguments, TextWriter output, TextWriter error, Action<LaunchOptions> play, Action<Refusal>? tell = null)
    {
        var folder = LaunchOptions.DefaultDataFolder;
        var parsed = Describe(options =>
        {
            folder = options.DataFolder;
            play(options);
        }).Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var mistake, ..])
            return Refuse($"{Shortened(mistake.Message, arguments)} See tarvello --help.", BadUsage);
        try
        {
            return parsed.Invoke(new InvocationConfiguration
            {
                Output = output,
                Error = error,
                EnableDefaultExceptionHandler = false,
            });
        }
        catch (Exception exception) when (exception is StartUpException or ContentException)
        {
            return Refuse(exception.Message, CannotStart, exception as StartUpException);
        }

        int Refuse(string reason, int exitCode, StartUpException? cause = null)
        {
            // Some reasons are a clause that others' code words, and the line is a sentence whatever its source. What
            // it quotes of a stranger's may neither begin a line of its own nor steer the terminal.
            reason = Printable.Line(reason.ReplaceLineEndings(" ").TrimEnd());
            if (!reason.EndsWith('.') && !reason.EndsWith('?') && !reason.EndsWith('!'))
                reason += ".";
            error.WriteLine($"tarvello: {reason}");
            error.Flush();
            tell?.Invoke(new Refusal(reason, folder, cause));
            return exitCode;
        }
    }

    private static RootCommand Describe(Action<LaunchOptions> play)
    {
        var dataFolder = new Option<string?>("--data-dir")
        {
            HelpName = "DIR",
            Description = $"Keep the player's data in this folder, not in {LaunchOptions.DefaultDataFolder}",
            CustomParser = ParseFolder,
        };
        var settings = new Option<string?>("--settings")
        {
            HelpName = "FILE",
            Description = "Override the shipped configuration with this JSON file",
        };
        var size = new Option<Size?>("--size")
        {
            HelpName = "WxH",
            Description = "Open the window at this size, such as 480x840",
            CustomParser = ParseSize,
        };
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Fix every shuffle and draw, so that a run can be repeated",
            CustomParser = ParseSeed,
        };
        var command = new RootCommand("Tarvello: eight solitaire games.") { dataFolder, settings, size, seed };
        command.SetAction(result => play(new LaunchOptions(
            result.GetValue(dataFolder) ?? LaunchOptions.DefaultDataFolder,
            result.GetValue(settings),
            result.GetValue(size),
            result.GetValue(seed))));
        return command;
    }

    private static string? ParseFolder(ArgumentResult argument) =>
        argument.Tokens[0].Value is var path && !string.IsNullOrWhiteSpace(path) && !File.Exists(path)
            ? Path.GetFullPath(path)
            : Reject<string>(argument, "--data-dir takes a folder");

    private static Size? ParseSize(ArgumentResult argument) =>
        argument.Tokens[0].Value.Split('x', 'X').Select(ParseSide).ToArray() is [{ } width, { } height]
            ? new Size(width, height)
            : Reject<Size?>(argument, $"--size takes WxH with sides from {GameWindow.SmallestSide} to {LargestSide}");

    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side)
        && side is >= GameWindow.SmallestSide and <= LargestSide
            ? side
            : null;

    private static int? ParseSeed(ArgumentResult argument) =>
        int.TryParse(argument.Tokens[0].Value, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : Reject<int?>(argument, "--seed takes a 32-bit whole number");

    private static T? Reject<T>(ArgumentResult argument, string rule)
    {
        argument.AddError($"{rule}, not '{Printable.Name(argument.Tokens[0].Value)}'.");
        return default;
    }

    /// <summary>A parser's message with each long argument that it quotes cut short, as the game's own are.</summary>
    private static string Shortened(string message, string[] arguments) => arguments
        .Where(static argument => argument.Length > Printable.LongestName)
        .Aggregate(message, static (shortened, argument) => shortened.Replace(argument, Printable.Name(argument)));
}
