using Tarvello.Desktop;

return CommandLine.Run(args, Console.Out, Console.Error, options => DesktopHost.Play(options, Composition.Start));
