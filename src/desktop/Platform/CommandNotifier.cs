using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// Notifications through the system's own program. The texts are arguments: no shell or script reads them. On Linux
/// that program waits while its notification is shown and names the action that the player clicked, which the desktop's
/// notification service reports; interrupted, it takes the notification away.
/// </summary>
/// <param name="find">Finds a program of the system by its name.</param>
internal sealed partial class CommandNotifier(Action<int> clicked, Func<string, string?>? find = null) : Notifier
{
    /// <summary>The action of a click on the notification itself, rather than on a button of it.</summary>
    private const string DefaultAction = "default";

    private const int Interrupt = 2;

    private readonly ConcurrentDictionary<int, Shown> _shown = new();

    public override bool Show(int id, string title, string text)
    {
        if (Command(title, text) is not [var name, .. var arguments] || (find ?? SystemPrograms.Find)(name) is not { } program)
            return false;
        var shown = new Shown();
        _shown[id] = shown;
        _ = Task.Run(() => Log.Guard(() => Wait(id, shown, program, arguments)));
        return true;
    }

    /// <summary>A notification withdrawn before its program has started is never shown.</summary>
    public override void Withdraw(int id)
    {
        if (!_shown.TryRemove(id, out var shown))
            return;
        lock (shown)
        {
            shown.IsWithdrawn = true;
            if (shown.Process is { } process && OperatingSystem.IsLinux())
                _ = Signal(process.Id, Interrupt);
        }
    }

    /// <summary>The notifications that are still shown stay, without an answer to a click.</summary>
    public override void Dispose()
    {
        foreach (var shown in _shown.Values)
        {
            try
            {
                lock (shown)
                    shown.Process?.Kill();
            }
            catch (Exception exception) when (exception is InvalidOperationException or ObjectDisposedException)
            {
                // It has just ended by itself.
            }
        }

        _shown.Clear();
    }

    private void Wait(int id, Shown shown, string program, string[] arguments)
    {
        try
        {
            var complaint = Run(id, shown, program, arguments);
            // A notify-send older than its actions refuses them: it can still show the notification, unclickable.
            if (complaint is not null && arguments.FirstOrDefault(IsAction) is { } action)
                complaint = Run(id, shown, program, [.. arguments.Where(argument => argument != action)]);
            if (complaint is not null)
                Log.Warning($"The notification was not shown: {complaint}");
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"The notification was not shown: {exception.Message}");
        }
    }

    /// <summary>Shows the notification until it closes, and answers what the program said if it failed.</summary>
    private string? Run(int id, Shown shown, string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        Process process;
        lock (shown)
        {
            if (shown.IsWithdrawn)
                return null;
            shown.Process = process = Process.Start(start)!;
        }

        using var ended = process;
        var complaint = process.StandardError.ReadToEndAsync();
        var answer = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        lock (shown)
            shown.Process = null;
        _shown.TryRemove(new KeyValuePair<int, Shown>(id, shown));
        if (answer.Split('\n', StringSplitOptions.TrimEntries).Contains(DefaultAction))
            clicked(id);
        return process.ExitCode == 0 ? null : complaint.Result.Trim();
    }

    private static bool IsAction(string argument) => argument.StartsWith("--action=", StringComparison.Ordinal);

    private static string[] Command(string title, string text)
    {
        if (OperatingSystem.IsLinux())
        {
            return
            [
                "notify-send", "--app-name=Tarvello", "--icon=tarvello", $"--action={DefaultAction}={GameWindow.Title}",
                "--", title, EscapeMarkup(text),
            ];
        }

        const string Script = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";
        return OperatingSystem.IsMacOS() ? ["osascript", "-e", Script, "--", title, text] : [];
    }

    private static string EscapeMarkup(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>A notification from its showing to its end, and the program that shows it while it runs.</summary>
    private sealed class Shown
    {
        public Process? Process;
        public bool IsWithdrawn;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int process, int signal);
}
