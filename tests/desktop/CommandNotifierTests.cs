using System.Collections.Concurrent;
using Tarvello.Desktop;

namespace Tarvello.Tests.Desktop;

/// <summary>The notifier's program is a script here, which writes down how it was called and answers as told.</summary>
public sealed class CommandNotifierTests : IDisposable
{
    /// <summary>A loaded machine has been seen to take seconds to start the program; only what it does is tested.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("notifier-").FullName;
    private readonly ConcurrentQueue<int> _clicked = new();

    private string Calls => Path.Combine(_folder, "calls");

    /// <summary>A program that says when it is ready, and stays up to ten seconds unless interrupted.</summary>
    private string UntilInterrupted =>
        $"trap 'echo closed >> {Calls}; exit 0' INT; echo ready >> {Calls}; i=0; while [ $i -lt 100 ]; do sleep 0.1; i=$((i + 1)); done";

    [Theory]
    [InlineData("echo default", 1, new[] { 7 })]
    [InlineData("[ \"$1\" = --app-name=Tarvello ] && case \"$*\" in *--action=*) exit 1;; esac", 2, new int[0])]
    public void AClickIsReportedAndAProgramWithoutActionsStillShowsTheNotification(
        string answer, int calls, int[] clicked)
    {
        using var notifier = Notifier(answer);

        Assert.True(notifier.Show(7, "Title", "Text"));

        Assert.True(SpinWait.SpinUntil(() => CallsMade().Length == calls, Patience));
        Assert.Contains("-- Title Text", CallsMade()[^1]);
        Assert.Equal(calls == 1, CallsMade()[^1].Contains("--action=default="));
        // The click is reported once the program has ended, which a loaded machine may take a while to notice; a
        // second report would come at once after the first.
        SpinWait.SpinUntil(() => _clicked.Count >= clicked.Length, Patience);
        Thread.Sleep(200);
        Assert.Equal(clicked, _clicked);
    }

    [Fact]
    public void AWithdrawnNotificationIsClosedByItsProgram()
    {
        // A shell started with interrupts ignored, as a job put in the background is, can never trap one, so the
        // program's answer cannot be seen from such a run.
        if (OperatingSystem.IsLinux() && IgnoresInterrupts())
            return;

        // The program says when it is ready for the signal, so that a busy machine cannot send it too soon, and waits
        // in short sleeps, after each of which the shell runs a trap that a signal has left pending.
        using var notifier = Notifier(UntilInterrupted);
        notifier.Show(3, "Title", "Text");
        Assert.True(SpinWait.SpinUntil(() => CallsMade() is [_, "ready"], Patience));

        notifier.Withdraw(3);

        Assert.True(SpinWait.SpinUntil(() => CallsMade() is [_, "ready", "closed"], Patience));
        Assert.Empty(_clicked);
    }

    /// <summary>A player who minimises and restores at once takes back a reminder that has not yet begun to show.</summary>
    [Fact]
    public void ANotificationWithdrawnAsItIsShownIsNeverLeftShowing()
    {
        if (OperatingSystem.IsLinux() && IgnoresInterrupts())
            return;

        using var notifier = Notifier(UntilInterrupted);
        notifier.Show(4, "Title", "Text");
        notifier.Withdraw(4);

        // Either it never starts, or it is taken away once it has.
        Thread.Sleep(1000);
        Assert.True(SpinWait.SpinUntil(() => CallsMade() is [] or [_, "ready", "closed"], Patience));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private CommandNotifier Notifier(string answer)
    {
        var program = Path.Combine(_folder, "notify-send");
        File.WriteAllText(program, $"#!/bin/sh\necho \"$@\" >> {Calls}\n{answer}\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return new CommandNotifier(_clicked.Enqueue, name => name == "notify-send" ? program : null);
    }

    private static bool IgnoresInterrupts()
    {
        const int interrupt = 2;
        return File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("SigIgn:")) is { } line
            && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (interrupt - 1))) != 0;
    }

    private string[] CallsMade() => File.Exists(Calls) ? File.ReadAllLines(Calls) : [];
}
