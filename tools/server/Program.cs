using System.Runtime.InteropServices;
using Tarvello.Tools.Server;

if (args.Length > 0)
{
    Console.WriteLine("Runs a game server here and prints how to start Tarvello against it. It takes no options.");
    return args is ["--help" or "-h"] ? 0 : 2;
}

using var server = new GameServer();
server.Intercept = (request, response) =>
{
    Console.WriteLine(ConsoleLine.Of(DateTime.Now, request, response));
    return response;
};

// Only its owner can read a temporary folder, which matters because the settings hold the key.
var folder = Directory.CreateTempSubdirectory("tarvello-server-");
var settings = Path.Combine(folder.FullName, "settings.json");
File.WriteAllText(settings, server.GameSettings().ToString());

// A non-organic install stays so for good, hence a player of its own.
Console.WriteLine($"""
    Serving at {server.Address} until Ctrl+C. Start the game with:

      dotnet run --project src/desktop -- --settings "{settings}" --data-dir artifacts/server-player

    """);

var stopped = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
await stopped.Task;
folder.Delete(recursive: true);
return 0;

void Stop(PosixSignalContext signal)
{
    signal.Cancel = true;
    stopped.TrySetResult();
}
