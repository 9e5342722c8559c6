using Tarvello.Desktop;

if (WineStart.PlayAgainIfNeeded(args) is { } played)
    return played;

// A Windows program started from a console writes to it only where its output was sent to a file. Elsewhere, what
// --help and --version answer comes in a message box.
var answer = OperatingSystem.IsWindows() && Console.OpenStandardOutput() == Stream.Null ? new StringWriter() : null;

GameLog.WriteUtf8();
var exitCode = CommandLine.Run(
    args,
    answer ?? Console.Out,
    Console.Error,
    options => DesktopHost.Play(options, Composition.Start),
    RefusalBox.For(errorIsTerminal: !Console.IsErrorRedirected));
if (answer?.ToString() is { Length: > 0 } text)
    RefusalBox.ShowAnswer(text);
return exitCode;
