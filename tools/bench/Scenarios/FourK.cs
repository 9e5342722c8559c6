using System.Diagnostics;
using System.Drawing;

namespace Tarvello.Tools.Bench;

/// <summary>
/// A window as large as a 4K screen, drawn by the CPU, against the peer's at the same size, in turns on a display of
/// that size of its own. The frames of Spider's whole table moving are timed from within, as <see cref="Motion"/>
/// times them; memory and the drag's processor time are read from outside, of both programs on a dealt table.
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
            using var display = LargeDisplay.Start(Window);
            Environment.SetEnvironmentVariable("DISPLAY", display.Name);
            var (returning, peerHome) = (Path.Combine(scratch, "returning"), Path.Combine(scratch, "peer"));
            Directory.CreateDirectory(peerHome);
            Directory.CreateDirectory(returning);
            Trial.Start(new Rivalry(), GameMode.Klondike, returning);
            using var screen = new ScreenReader(display.Name);
            var peerEnvironment = new Dictionary<string, string> { ["HOME"] = peerHome };
            for (var i = 0; i < Rounds; i++)
            {
                var alone = WaitForOtherRaces();
                var round = new Dictionary<string, double>();
                if (peer is not null)
                {
                    foreach (var (name, value) in PlayPeer(screen, peer, peerEnvironment))
                        round[name] = value;
                }

                foreach (var (name, value) in PlayTable(screen, returning, scratch))
                    round[name] = value;
                (alone ? frames : met).AddRange(Trial.Start(this, GameMode.Spider));
                if (!alone)
                {
                    // Both programs shared the processor with another race: its time counts in no median.
                    // Anonymous and resident memory are each program's own, and stand.
                    round[Dragging] = round[PeerDrag] = double.NaN;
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
        yield return Rivalry.Against(rounds, Resident, PeerResident, "MB", ratioLimit: 1.0);
        yield return Rivalry.Against(rounds, Dragging, PeerDrag, "% of a core", ratioLimit: 1.0);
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

    /// <summary>The peer, given the whole screen as soon as it shows a window, on its dealt table.</summary>
    private static IEnumerable<(string, double)> PlayPeer(
        ScreenReader screen, string command, Dictionary<string, string> environment)
    {
        using var peer = Launch.Start(command, environment);
        Rivalry.Watch(screen, peer, until: _ => true);
        screen.Maximise();
        var seen = Rivalry.Watch(screen, peer, until: _ => peer.Age > Rivalry.MemoryAge);
        yield return (PeerAnonymous, peer.Anonymous);
        yield return (PeerResident, peer.Resident);
        yield return (PeerDrag, peer.ProcessorShare(() => Rivalry.DragAbout(screen, seen[^1].Window, Rivalry.PeerCard)));
    }

    /// <summary>A returning player clicks Klondike's tile once home is drawn, and drags a card about on its table.
    /// </summary>
    private static IEnumerable<(string, double)> PlayTable(ScreenReader screen, string returning, string scratch)
    {
        var folder = Rivalry.Copy(returning, scratch);
        using var game = Launch.Start($"'{Game}' --data-dir '{folder}' --size 3840x2160 --seed 1");
        var home = Rivalry.Watch(screen, game, until: _ => game.Age > Rivalry.Look)[^1];
        var tile = Rivalry.Within(home.Window, Rivalry.KlondikeTile);
        screen.Press(tile);
        Thread.Sleep(Rivalry.Press);
        screen.Release(tile);
        Rivalry.Watch(screen, game, until: picture => ScreenReader.Difference(picture, home.Picture) > Rivalry.Elsewhere);
        Rivalry.Still(screen, game, Rivalry.Moment);
        game.WaitUntil(Rivalry.MemoryAge);
        yield return (Anonymous, game.Anonymous);
        yield return (Resident, game.Resident);
        yield return (Dragging, game.ProcessorShare(() => Rivalry.DragAbout(screen, home.Window, Rivalry.KlondikeCard)));
    }

    /// <summary>An X server of its own, with a screen of the given size, for as long as it is not disposed.</summary>
    private sealed class LargeDisplay(Process server, string name) : IDisposable
    {
        public string Name => name;

        public static LargeDisplay Start(Size size)
        {
            var start = new ProcessStartInfo(
                "Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{size.Width}x{size.Height}x24"])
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
