using System.Diagnostics;
using System.Drawing;
using System.Runtime.InteropServices;

namespace Tarvello.Tools.Bench;

/// <summary>
/// The shipped program against another, named by the command line in TARVELLO_BENCH_PEER, in the same display and in
/// turns, round by round, so that both meet the same load. Both are watched from outside: what they show is read from
/// the screen, their memory and processor time from the system. The peer's figures are those of its dealt table. A
/// reading of memory taken while another copy of either program runs is refused: copies share their pages, and each
/// one's proportional memory counts only its share.
/// </summary>
internal sealed partial class Rivalry() : Scenario("peer")
{
    private const int Rounds = 5;

    /// <summary>A picture that differs from the settled one in fewer samples than this is drawn; a moving hand or a
    /// ticking clock differs in some.</summary>
    internal const double Settled = 0.01;

    /// <summary>A picture that differs from home in more samples than this shows something else.</summary>
    internal const double Elsewhere = 0.25;

    internal static readonly TimeSpan Look = TimeSpan.FromSeconds(4);
    internal static readonly TimeSpan MemoryAge = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(8);
    internal static readonly TimeSpan Press = TimeSpan.FromSeconds(0.1);
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(0.5);
    internal static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan MotionStep = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>Time enough for the guide's bubble to type a step's text and offer its button.</summary>
    private static readonly TimeSpan GuideStep = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan HandSettling = TimeSpan.FromSeconds(2);

    /// <summary>Presses of the guide's button that take a new player to the first card the hand taps, with some to
    /// spare: one landing while a text is still typed does nothing, nor do those after the hand has come.</summary>
    private const int GuidePresses = 5;

    /// <summary>Where the drawn program's first column of cards holds a face-up card, as shares of its window.</summary>
    internal static readonly PointF PeerCard = new(0.07f, 0.5f);
    internal static readonly PointF KlondikeCard = new(0.175f, 0.41f);

    /// <summary>Klondike's tile on the home screen.</summary>
    internal static readonly PointF KlondikeTile = new(0.19f, 0.22f);

    /// <summary>"Show me how", in the dialog that asks a new player about the tutorial, and the guide's button in its
    /// speech bubble.</summary>
    private static readonly PointF ShowMeHow = new(0.5f, 0.625f);
    private static readonly PointF GuideButton = new(0.752f, 0.801f);

    private const string PeerDealt = "peer: dealt table";
    private const string PeerMemory = "peer: memory";
    private const string PeerAnonymous = "peer: anonymous";
    private const string PeerResident = "peer: resident";
    private const string PeerPeak = "peer: peak";
    private const string PeerIdle = "peer: idle";
    private const string PeerDrag = "peer: drag";
    private const string Home = "home fully drawn, new player";
    private const string Table = "first frame of a Klondike table, returning player clicking at home, less the press";
    private const string Memory = "proportional memory in a dealt Klondike, 6 s after the start";
    private const string Anonymous = "anonymous memory by then (RssAnon + VmSwap)";
    private const string Resident = "resident memory by then";
    private const string Peak = "peak resident memory by then";
    private const string Hand = "processor, the tutorial's hand moving at home";
    private const string TableHand = "processor, the tutorial's hand moving on a table";
    private const string Drag = "processor, dragging a card about";
    internal const string WithServer = ", with the display server's share";

    private static string Game => Path.Combine(AppContext.BaseDirectory, "..", "tarvello", "tarvello");

    public override Size Window => new(1280, 800);

    public override IEnumerable<Finding> Measure()
    {
        if (Environment.GetEnvironmentVariable("TARVELLO_BENCH_PEER") is not { Length: > 0 } peer)
            yield break;
        var scratch = Directory.CreateTempSubdirectory("tarvello-bench-peer-").FullName;
        // What the server holds is not read: it keeps the memory that one program's pictures took and gives it to
        // the next, so that no reading of it here belongs to one program. The 4K round gives each a server of its own.
        var server = DisplayServer.Of(Environment.GetEnvironmentVariable("DISPLAY"));
        var rounds = new List<Dictionary<string, double>>();
        try
        {
            var (returning, peerHome) = (Path.Combine(scratch, "returning"), Path.Combine(scratch, "peer"));
            Directory.CreateDirectory(peerHome);
            Directory.CreateDirectory(returning);
            Trial.Start(this, GameMode.Klondike, returning);
            using var screen = new ScreenReader();
            var peerEnvironment = new Dictionary<string, string> { ["HOME"] = peerHome };
            _ = PlayPeer(screen, server, peer, peerEnvironment).ToList();
            var home = ReturningHome(screen, returning, scratch);
            for (var i = 0; i < Rounds; i++)
            {
                var round = new Dictionary<string, double>();
                foreach (var (name, value) in PlayPeer(screen, server, peer, peerEnvironment))
                    round[name] = value;
                foreach (var (name, value) in PlayNew(screen, scratch))
                    round[name] = value;
                foreach (var (name, value) in PlayReturning(screen, server, returning, scratch, home))
                    round[name] = value;
                rounds.Add(round);
            }
        }
        finally
        {
            Clear(scratch);
        }

        yield return Against(rounds, Home, PeerDealt, "ms", ratioLimit: 0.8);
        yield return Against(rounds, Table, PeerDealt, "ms", ratioLimit: 1.0);
        yield return Against(rounds, Memory, PeerMemory, "MB");
        yield return Against(rounds, Anonymous, PeerAnonymous, "MB", ratioLimit: 1.0);
        yield return Against(rounds, Resident, PeerResident, "MB");
        yield return Against(rounds, Peak, PeerPeak, "MB", ratioLimit: 1.0);
        yield return Against(rounds, Hand, PeerIdle, "% of a core", limit: 1);
        yield return Against(rounds, TableHand, PeerIdle, "% of a core", limit: 1);
        yield return Against(rounds, Drag, PeerDrag, "% of a core", ratioLimit: 1.0);
        if (server is not null)
            yield return Against(rounds, Drag + WithServer, PeerDrag + WithServer, "% of a core", ratioLimit: 1.0);
    }

    /// <summary>Leaves behind a player who has opened Klondike once, and taken today's reward.</summary>
    public override async Task Play(Player player, GameMode mode)
    {
        await player.Open(mode);
        await player.UntilDealt();
        App.Instance.GetSystem<CheckinSystem>().PlusCheckinDay();
    }

    internal static Finding Against(
        List<Dictionary<string, double>> rounds, string name, string peer, string unit, double? limit = null,
        double? ratioLimit = null)
    {
        // A refused reading counts in no median.
        static double Median(IEnumerable<double> values) =>
            values.Where(value => !double.IsNaN(value)).Order().ToList() is [_, ..] sorted
                ? sorted[(sorted.Count - 1) / 2]
                : double.NaN;
        var refused = rounds.Count(round => double.IsNaN(round[name]) || double.IsNaN(round[peer]));
        var ratio = rounds.Exists(round => round[peer] > 0)
            ? Median(rounds.Where(round => round[peer] > 0).Select(round => round[name] / round[peer]))
            : (double?)null;
        return new Finding(name, Median(rounds.Select(round => round[name])), unit, limit)
        {
            Peer = Median(rounds.Select(round => round[peer])),
            Ratio = ratio,
            RatioLimit = ratioLimit,
            // The rounds left are judged; only a figure with none left is refused.
            Refusal = refused == rounds.Count ? $"refused: another copy ran in every one of {refused} rounds" : null,
            Note = refused > 0 && refused < rounds.Count
                ? $"another copy ran in {refused} of {rounds.Count} rounds, left out"
                : null,
        };
    }

    /// <summary>
    /// The peer may start the desktop's services (a session bus, its portals), which outlive it, and the document
    /// portal mounts a folder in its home that cannot be deleted while it runs. They are told by the home they were
    /// given, which is ours alone: they are asked to end, then made to, and the mount is let go of before the folder
    /// goes.
    /// </summary>
    internal static void Clear(string scratch)
    {
        var home = Path.Combine(scratch, "peer");
        foreach (var signal in (int[])[Terminate, KillNow])
        {
            var left = Started(home).Where(pid => Kill(pid, signal) == 0).ToList();
            if (left.Count == 0)
                break;
            SpinWait.SpinUntil(() => !Started(home).Any(), TimeSpan.FromSeconds(3));
        }

        var mount = Path.Combine(home, ".cache", "doc");
        if (File.ReadLines("/proc/self/mounts").Any(line => line.Split(' ') is [_, var point, ..] && point == mount))
            Process.Start("fusermount3", ["-u", "-z", mount])?.WaitForExit();
        try
        {
            Directory.Delete(scratch, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Left behind, in use: {scratch} ({exception.Message})");
        }
    }

    private const int Terminate = 15;
    private const int KillNow = 9;

    /// <summary>The processes whose home is the one the peer was given.</summary>
    private static IEnumerable<int> Started(string home)
    {
        var wanted = $"HOME={home}";
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var pid) || pid == Environment.ProcessId)
                continue;
            string environment;
            try
            {
                environment = File.ReadAllText(Path.Combine(folder, "environ"));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                continue;
            }

            if (environment.Split('\0').Contains(wanted))
                yield return pid;
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    private static IEnumerable<(string, double)> PlayPeer(
        ScreenReader screen, DisplayServer? server, string command, Dictionary<string, string> environment)
    {
        using var peer = Launch.Start(command, environment);
        var seen = Watch(screen, peer, until: _ => peer.Age > MemoryAge);
        foreach (var reading in ReadMemory(peer, PeerMemory, PeerAnonymous, PeerResident, PeerPeak))
            yield return reading;
        yield return (PeerDealt, SettledAt(seen).TotalMilliseconds);
        yield return (PeerIdle, peer.ProcessorShare(() => Thread.Sleep(Sampling)));
        foreach (var reading in Dragging(peer, server, PeerDrag, () => DragAbout(screen, seen[^1].Window, PeerCard)))
            yield return reading;
    }

    private static IEnumerable<(string, double)> PlayNew(ScreenReader screen, string scratch)
    {
        var folder = Directory.CreateDirectory(Path.Combine(scratch, $"{Guid.NewGuid()}")).FullName;
        using var game = Launch.Start(GameCommand(folder));
        var seen = Watch(screen, game, until: _ => game.Age > Look);
        yield return (Home, SettledAt(seen).TotalMilliseconds);
        yield return (Hand, game.ProcessorShare(() => Thread.Sleep(Sampling)));
        OpenTutorial(screen, game, seen[^1]);
        yield return (TableHand, game.ProcessorShare(() => Thread.Sleep(Sampling)));
    }

    /// <summary>Takes a new player from home into Klondike's tutorial, on until its hand taps the first card. The
    /// pointer is put back, lest it hover over what the next program shows.</summary>
    private static void OpenTutorial(ScreenReader screen, Launch game, Sighting home)
    {
        var resting = screen.PointerPlace();
        Click(screen, Within(home.Window, KlondikeTile));
        Watch(screen, game, until: picture => ScreenReader.Difference(picture, home.Picture) > Elsewhere);
        var asking = Still(screen, game, Glance);
        Click(screen, Within(home.Window, ShowMeHow));
        Watch(screen, game, until: picture => ScreenReader.Difference(picture, asking) > Elsewhere);

        // The guide's bubble comes in over the dealt table soon after it has settled.
        var dealt = Still(screen, game, Moment);
        Watch(screen, game, until: picture => ScreenReader.Difference(picture, dealt) > Settled);
        for (var i = 0; i < GuidePresses; i++)
        {
            Thread.Sleep(GuideStep);
            Click(screen, Within(home.Window, GuideButton));
        }

        screen.Move(resting);
        Thread.Sleep(HandSettling);
    }

    private static IEnumerable<(string, double)> PlayReturning(
        ScreenReader screen, DisplayServer? server, string returning, string scratch, uint[] home)
    {
        var folder = Copy(returning, scratch);
        using var game = Launch.Start(GameCommand(folder));
        var seen = Watch(screen, game, until: picture => ScreenReader.Difference(picture, home) < Settled);
        var window = seen[^1].Window;
        var held = Click(screen, Within(window, KlondikeTile), game);
        var table = Watch(screen, game, until: picture => ScreenReader.Difference(picture, home) > Elsewhere);

        // The game acts on the release, as the peer does: the time the button was held is the player's.
        yield return (Table, (table[^1].Age - held).TotalMilliseconds);
        game.WaitUntil(MemoryAge);
        foreach (var reading in ReadMemory(game, Memory, Anonymous, Resident, Peak))
            yield return reading;
        foreach (var reading in Dragging(game, server, Drag, () => DragAbout(screen, window, KlondikeCard)))
            yield return reading;
    }

    /// <summary>
    /// The program's share of a core over the drag, and with the display server's over the same time if there is a
    /// server to read. The display is the program's alone while it runs, but for the pointer that the drag moves,
    /// which the server moves for either program alike.
    /// </summary>
    internal static IEnumerable<(string, double)> Dragging(
        Launch program, DisplayServer? server, string name, Action drag)
    {
        var (own, served) = program.ProcessorShare(drag, server);
        return server is null ? [(name, own)] : [(name, own), (name + WithServer, own + served)];
    }

    /// <summary>The settled home screen of a returning player, against which each round's is recognised.</summary>
    private static uint[] ReturningHome(ScreenReader screen, string returning, string scratch)
    {
        using var game = Launch.Start(GameCommand(Copy(returning, scratch)));
        var seen = Watch(screen, game, until: _ => game.Age > Look);
        return seen[^1].Picture;
    }

    /// <summary>The program's memory four ways, or none if another copy of either program runs.</summary>
    private static IEnumerable<(string, double)> ReadMemory(
        Launch program, string memory, string anonymous, string resident, string peak)
    {
        var others = program.Others(Programs).ToList();
        if (others.Count > 0)
            Console.Error.WriteLine($"Memory not read: {string.Join(", ", others)} also ran.");
        double Unless(double value) => others.Count > 0 ? double.NaN : value;
        return
        [
            (memory, Unless(program.Memory)),
            (anonymous, Unless(program.Anonymous)),
            (resident, Unless(program.Resident)),
            (peak, Unless(program.PeakResident)),
        ];
    }

    /// <summary>The program files of the two programs raced.</summary>
    private static string[] Programs =>
        [Game, Environment.GetEnvironmentVariable("TARVELLO_BENCH_PEER")!.Split(' ')[0]];

    private static string GameCommand(string folder) =>
        $"'{Game}' --data-dir '{folder}' --size 1280x800 --seed 1";

    internal static string Copy(string folder, string scratch)
    {
        var copy = Directory.CreateDirectory(Path.Combine(scratch, $"{Guid.NewGuid()}")).FullName;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }

    internal static Point Within(Rectangle window, PointF share) =>
        new(window.X + (int)(window.Width * share.X), window.Y + (int)(window.Height * share.Y));

    /// <summary>The moment of the first picture close to the last one.</summary>
    internal static TimeSpan SettledAt(List<Sighting> seen) =>
        seen.First(sighting => ScreenReader.Difference(sighting.Picture, seen[^1].Picture) < Settled).Age;

    /// <summary>Every new picture of the window, until one answers the condition or the program is gone.</summary>
    internal static List<Sighting> Watch(ScreenReader screen, Launch program, Func<uint[], bool> until)
    {
        List<Sighting> seen = [];
        for (var deadline = program.Age + TimeSpan.FromSeconds(30); program.Age < deadline;)
        {
            var age = program.Age;
            if (screen.FindWindow() is { } window && screen.Read(window) is { } picture)
            {
                if (seen is [] || ScreenReader.Difference(seen[^1].Picture, picture) > 0)
                    seen.Add(new Sighting(age, window, picture));
                if (until(picture))
                    return seen;
            }
        }

        throw new TimeoutException("The program did not show what was expected of it.");
    }

    /// <summary>The picture once it has stayed drawn for the given time; a moving hand or a ticking clock may go on.
    /// </summary>
    internal static uint[] Still(ScreenReader screen, Launch program, TimeSpan time)
    {
        var (last, since) = (Array.Empty<uint>(), program.Age);
        return Watch(screen, program, until: picture =>
        {
            if (ScreenReader.Difference(picture, last) >= Settled)
                (last, since) = (picture, program.Age);
            return program.Age - since > time;
        })[^1].Picture;
    }

    /// <summary>Answers how long the button was held, as the program's clock saw it.</summary>
    private static TimeSpan Click(ScreenReader screen, Point place, Launch? program = null)
    {
        var pressed = program?.Age ?? TimeSpan.Zero;
        screen.Press(place);
        Thread.Sleep(Press);
        screen.Release(place);
        return (program?.Age ?? TimeSpan.Zero) - pressed;
    }

    /// <summary>Holds a card and moves it in circles, a step a frame, for a while.</summary>
    internal static void DragAbout(ScreenReader screen, Rectangle window, PointF card)
    {
        var held = Within(window, card);
        screen.Move(held);
        Thread.Sleep(Glance);
        screen.Press(held);
        var start = Stopwatch.GetTimestamp();
        for (var step = 0; Stopwatch.GetElapsedTime(start) < Sampling; step++)
        {
            var angle = step * MathF.Tau / 120;
            screen.Move(new Point(held.X + (int)(120 * MathF.Sin(angle)), held.Y + (int)(60 - 60 * MathF.Cos(angle))));
            Thread.Sleep(MotionStep);
        }

        screen.Move(held);
        screen.Release(held);
    }

    internal sealed record Sighting(TimeSpan Age, Rectangle Window, uint[] Picture);
}
