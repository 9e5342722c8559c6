using System.Diagnostics;
using System.Drawing;

namespace Tarvello.Tools.Bench;

/// <summary>
/// A window as large as a 4K screen, drawn by the CPU, against the peer's at the same size, in turns, each on a
/// display of that size of its own. The frames of Spider's whole table moving are timed from within, as
/// <see cref="Motion"/> times them; memory and the drag's processor time are read from outside, of both programs on a
/// dealt table, and again with what the display server spends and holds for them meanwhile.
/// </summary>
internal sealed class FourK() : Scenario("4k")
{
    private const int Rounds = 5;

    /// <summary>A frame of a display that shows sixty a second, in milliseconds, to the tenth.</summary>
    private const double Sixtieth = 16.7;

    private static readonly TimeSpan RaceWait = TimeSpan.FromMinutes(3);

    private const string WholeTable = "4K: 104 cards moving";
    private const string Drag = "4K: Spider drag";
    private const string Anonymous = "4K: anonymous memory in a dealt Klondike";
    private const string Resident = "4K: resident memory in a dealt Klondike";
    private const string Dragging = "4K: processor, dragging a card about";
    private const string PeerAnonymous = "peer: anonymous";
    private const string PeerResident = "peer: resident";
    private const string PeerDrag = "peer: drag";

    private const string WithServer = Rivalry.WithServer;
    private const string Kept = "4K: what the display server keeps once the program has gone";
    private const string PeerKept = "peer: kept";

    private static string PeerName =>
        Path.GetFileName(Environment.GetEnvironmentVariable("TARVELLO_BENCH_PEER")?.Split(' ')[0]) ?? "";

    private static string Game => Path.Combine(AppContext.BaseDirectory, "..", "tarvello", "tarvello");

    public override Size Window => new(3840, 2160);

    public override IEnumerable<Finding> Measure()
    {
        var peer = Environment.GetEnvironmentVariable("TARVELLO_BENCH_PEER") is { Length: > 0 } command ? command : null;
        var scratch = Directory.CreateTempSubdirectory("tarvello-bench-4k-").FullName;
        var (frames, rounds) = (new List<(string, double)>(), new List<Dictionary<string, double>>());
        var met = new List<(string, double)>();
        var outer = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            var (returning, peerHome) = (Path.Combine(scratch, "returning"), Path.Combine(scratch, "peer"));
            Directory.CreateDirectory(peerHome);
            Directory.CreateDirectory(returning);
            OnDisplay((_, _) => Trial.Start(new Rivalry(), GameMode.Klondike, returning));
            var peerEnvironment = new Dictionary<string, string> { ["HOME"] = peerHome };
            for (var i = 0; i < Rounds; i++)
            {
                var alone = WaitForOtherRaces();
                var round = new Dictionary<string, double>();
                if (peer is not null)
                {
                    foreach (var (name, value) in OnDisplay((screen, server) =>
                                 PlayPeer(screen, server, peer, peerEnvironment)))
                        round[name] = value;
                }

                foreach (var (name, value) in OnDisplay((screen, server) =>
                             PlayTable(screen, server, returning, scratch)))
                    round[name] = value;
                (alone ? frames : met).AddRange(OnDisplay((_, _) => Trial.Start(this, GameMode.Spider)));
                if (!alone)
                {
                    // Both programs shared the processor with another race: its time counts in no median.
                    // Anonymous and resident memory are each program's own, and stand.
                    round[Dragging] = round[PeerDrag] = double.NaN;
                    round[Dragging + WithServer] = round[PeerDrag + WithServer] = double.NaN;
                }

                rounds.Add(round);
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", outer);
            Rivalry.Clear(scratch);
        }

        if (frames.Count == 0)
        {
            Console.Error.WriteLine("Every round met another race; its frames are given as they came.");
            frames = met;
        }

        var readings = new Readings(frames);
        foreach (var finding in readings.Frames(WholeTable, slowLimit: Sixtieth).Concat(readings.Frames(Drag)))
            yield return finding;
        if (peer is null)
            yield break;
        yield return Rivalry.Against(rounds, Anonymous, PeerAnonymous, "MB", ratioLimit: 1.0);
        yield return Rivalry.Against(rounds, Anonymous + WithServer, PeerAnonymous + WithServer, "MB", ratioLimit: 1.0);
        yield return Rivalry.Against(rounds, Resident, PeerResident, "MB", ratioLimit: 1.0);
        yield return Rivalry.Against(rounds, Resident + WithServer, PeerResident + WithServer, "MB", ratioLimit: 1.0);
        yield return Rivalry.Against(rounds, Dragging, PeerDrag, "% of a core", ratioLimit: 1.0);
        yield return Rivalry.Against(
            rounds, Dragging + WithServer, PeerDrag + WithServer, "% of a core", ratioLimit: 1.0);
        yield return Rivalry.Against(rounds, Kept, PeerKept, "MB");
    }

    /// <summary>Spider's table, dealt to the end of its stock, with a long run dragged and then every card moving.
    /// </summary>
    public override async Task Play(Player player, GameMode mode)
    {
        var meter = player.Meter;
        await player.Open(mode);
        await player.UntilDealt();
        var run = await Motion.BuildRun(player);
        await meter.Record(Drag, () => Motion.DragAbout(player, run));
        await Motion.DealStock(player);
        await meter.Record(WholeTable, () => Motion.SwayTable(player));
    }

    /// <summary>
    /// Waits while the peer runs for another race, whose turns would fall into this one's and take processor time
    /// from both programs. The game alone may be a test's, which other work on the machine runs all the time.
    /// </summary>
    /// <returns>Whether the round has the machine's races to itself.</returns>
    private static bool WaitForOtherRaces()
    {
        var deadline = Stopwatch.GetTimestamp() + Stopwatch.Frequency * (long)RaceWait.TotalSeconds;
        while (Others().Any())
        {
            if (Stopwatch.GetTimestamp() > deadline)
            {
                Console.Error.WriteLine("Another race still runs; this round meets it, and its times are left out.");
                return false;
            }

            Thread.Sleep(TimeSpan.FromSeconds(1));
        }

        return true;

        static IEnumerable<int> Others()
        {
            foreach (var folder in Directory.EnumerateDirectories("/proc"))
            {
                if (!int.TryParse(Path.GetFileName(folder), out var pid) || pid == Environment.ProcessId)
                    continue;
                string name;
                try
                {
                    name = File.ReadAllText(Path.Combine(folder, "comm")).TrimEnd();
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    continue;
                }

                if (name == PeerName)
                    yield return pid;
            }
        }
    }

    /// <summary>
    /// Runs a turn on a display of its own, which it leaves as soon as it is over. A server that has held a program's
    /// pictures keeps the memory that held them and gives it to the next program that asks, so a server that went on
    /// would count a program's memory in part to the program before it.
    /// </summary>
    private List<(string Name, double Value)> OnDisplay(
        Func<ScreenReader, DisplayServer, IEnumerable<(string, double)>> turn)
    {
        using var display = LargeDisplay.Start(Window);
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        using var screen = new ScreenReader(display.Name);
        return turn(screen, display.Server).ToList();
    }

    /// <summary>The peer, given the whole screen as soon as it shows a window, on its dealt table.</summary>
    private static IEnumerable<(string, double)> PlayPeer(
        ScreenReader screen, DisplayServer server, string command, Dictionary<string, string> environment)
    {
        var before = server.Holds;
        using (var peer = Launch.Start(command, environment))
        {
            Rivalry.Watch(screen, peer, until: _ => true);
            screen.Maximise();
            var seen = Rivalry.Watch(screen, peer, until: _ => peer.Age > Rivalry.MemoryAge);
            foreach (var reading in ReadMemory(peer, server, before, PeerAnonymous, PeerResident))
                yield return reading;
            foreach (var reading in Rivalry.Dragging(
                         peer, server, PeerDrag, () => Rivalry.DragAbout(screen, seen[^1].Window, Rivalry.PeerCard)))
                yield return reading;
        }

        yield return (PeerKept, KeptSince(server, before));
    }

    /// <summary>A returning player clicks Klondike's tile once home is drawn, and drags a card about on its table.
    /// </summary>
    private static IEnumerable<(string, double)> PlayTable(
        ScreenReader screen, DisplayServer server, string returning, string scratch)
    {
        var before = server.Holds;
        var folder = Rivalry.Copy(returning, scratch);
        using (var game = Launch.Start($"'{Game}' --data-dir '{folder}' --size 3840x2160 --seed 1"))
        {
            var home = Rivalry.Watch(screen, game, until: _ => game.Age > Rivalry.Look)[^1];
            var tile = Rivalry.Within(home.Window, Rivalry.KlondikeTile);
            screen.Press(tile);
            Thread.Sleep(Rivalry.Press);
            screen.Release(tile);
            Rivalry.Watch(screen, game,
                until: picture => ScreenReader.Difference(picture, home.Picture) > Rivalry.Elsewhere);
            Rivalry.Still(screen, game, Rivalry.Moment);
            game.WaitUntil(Rivalry.MemoryAge);
            foreach (var reading in ReadMemory(game, server, before, Anonymous, Resident))
                yield return reading;
            foreach (var reading in Rivalry.Dragging(
                         game, server, Dragging, () => Rivalry.DragAbout(screen, home.Window, Rivalry.KlondikeCard)))
                yield return reading;
        }

        yield return (Kept, KeptSince(server, before));
    }

    /// <summary>
    /// The program's anonymous and resident memory, alone and with what the display server has come to hold since
    /// before it started. The server's anonymous memory counts in both. Its shared memory is the segments that the
    /// program attached, its window's pixels among them, which the program's resident memory already counts and its
    /// anonymous memory does not: only what the server has touched beyond them counts, and in resident memory alone.
    /// </summary>
    private static IEnumerable<(string, double)> ReadMemory(
        Launch program, DisplayServer server, DisplayServer.Holding before, string anonymous, string resident)
    {
        var (own, ownResident, ownShared, grown) = (program.Anonymous, program.Resident, program.Shared,
            server.Holds - before);
        return
        [
            (anonymous, own),
            (anonymous + WithServer, own + grown.Anonymous),
            (resident, ownResident),
            (resident + WithServer, ownResident + grown.Anonymous + Math.Max(0, grown.Shared - ownShared)),
        ];
    }

    /// <summary>The server's anonymous memory a moment after the program has gone, over what it held before.</summary>
    private static double KeptSince(DisplayServer server, DisplayServer.Holding before)
    {
        Thread.Sleep(Rivalry.Moment);
        return (server.Holds - before).Anonymous;
    }

    /// <summary>
    /// An X server of its own, with a screen of the given size, for as long as it is not disposed. It offers no GL,
    /// which the game drawn by the CPU does not use. The peer's toolkit looks for GL on a display that none of its
    /// programs has opened before, loading the software driver (some 50 MB of the peer's resident memory), and leaves
    /// what it found on the display for the next: a desktop's display, as the race's that goes on, has it already.
    /// </summary>
    private sealed class LargeDisplay(Process server, string name) : IDisposable
    {
        public string Name => name;

        public DisplayServer Server { get; } = new(server.Id);

        public static LargeDisplay Start(Size size)
        {
            string[] arguments =
            [
                "-displayfd", "1", "-nolisten", "tcp", "-extension", "GLX", "-screen", "0",
                $"{size.Width}x{size.Height}x24",
            ];
            var start = new ProcessStartInfo("Xvfb", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException("Xvfb gave no display.");
            return new LargeDisplay(server, $":{number.Trim()}");
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
