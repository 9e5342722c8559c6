using Tarvello.Desktop;

if (WineStart.PlayAgainIfNeeded(args) is { } exitCode)
    return exitCode;

GameLog.WriteUtf8();
return CommandLine.Run(
    args,
    Console.Out,
    Console.Error,
    options => DesktopHost.Play(options, Composition.Start),
    RefusalBox.For(errorIsTerminal: !Console.IsErrorRedirected));
