using Tarvello.Desktop;

GameLog.WriteUtf8();
return CommandLine.Run(
    args,
    Console.Out,
    Console.Error,
    options => DesktopHost.Play(options, Composition.Start),
    RefusalBox.For(errorIsTerminal: !Console.IsErrorRedirected));
