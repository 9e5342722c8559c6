using System.ComponentModel;
using System.Diagnostics;

namespace Tarvello.Desktop;

/// <summary>
/// Desktop notifications through the system's own program. The texts are arguments: no shell or script reads them.
/// </summary>
internal static class Notifier
{
    /// <summary>Answers whether there is a notifier, without waiting for it. Safe from any thread.</summary>
    public static bool Show(string title, string text)
    {
        if (Command(title, text) is not [var name, .. var arguments] || SystemPrograms.Find(name) is not { } program)
            return false;
        _ = Task.Run(() =>
        {
            try
            {
                Process.Start(program, arguments).Dispose();
            }
            catch (Win32Exception exception)
            {
                Log.Warning($"The notification was not shown: {exception.Message}");
            }
        });
        return true;
    }

    private static string[] Command(string title, string text)
    {
        if (OperatingSystem.IsLinux())
            return ["notify-send", "--app-name=Tarvello", "--icon=tarvello", "--", title, EscapeMarkup(text)];
        const string Script = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";
        return OperatingSystem.IsMacOS() ? ["osascript", "-e", Script, "--", title, text] : [];
    }

    private static string EscapeMarkup(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");
}
