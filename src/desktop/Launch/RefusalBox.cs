using System.Text;
using SDL;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>
/// A refusal in a message box, for a player who reads no standard error: one who started the game from a menu, and
/// every Windows player. The boxes of Windows and macOS speak every script, and show the player's words. A Linux
/// desktop draws its box with fonts of its own, which lack many scripts, so there the game draws the message itself,
/// and falls back on the desktop's box, in English, only where its own fonts or a window of its own fail it.
/// </summary>
internal static class RefusalBox
{
    private const int LongestSystemLine = 72;

    /// <summary>Null where standard error is a terminal, whose reader sees the reason already.</summary>
    public static Action<Refusal>? For(bool errorIsTerminal) => errorIsTerminal ? null : Show;

    /// <summary>What the program answered to --help or --version, where no standard output takes it.</summary>
    public static unsafe void ShowAnswer(string text) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, "Tarvello", text.TrimEnd(), null);

    /// <summary>Waits for the player to close the box. Where no box can be shown, standard error has to do.</summary>
    private static void Show(Refusal refusal)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            ShowSystemBox(refusal.InPlayersWords());
            return;
        }

        try
        {
            if (RefusalCard.For(refusal) is { } card && RefusalWindow.Show(card))
                return;
        }
        catch (StartUpException)
        {
            // The display's pixels are of a kind that the game cannot draw.
        }

        var english = refusal.InEnglish();
        ShowSystemBox(english with { Text = Wrapped(english.Text) });
    }

    /// <summary>
    /// The text in lines of at most <see cref="LongestSystemLine"/> characters, broken between words where it can: the
    /// desktop's box draws each line as it comes, however much wider than the screen.
    /// </summary>
    internal static string Wrapped(string text)
    {
        List<string> lines = [];
        var line = new StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LongestSystemLine)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : "").Append(word);
            while (line.Length > LongestSystemLine)
            {
                var cut = char.IsHighSurrogate(line[LongestSystemLine - 1]) ? LongestSystemLine - 1 : LongestSystemLine;
                lines.Add(line.ToString(0, cut));
                line.Remove(0, cut);
            }
        }

        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    private static unsafe void ShowSystemBox(RefusalWords words)
    {
        fixed (byte* title = Utf8(words.Title), text = Utf8(words.Text), label = Utf8(words.Button))
        {
            var button = new SDL_MessageBoxButtonData
            {
                flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT
                    | SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
                text = label,
            };
            var box = new SDL_MessageBoxData
            {
                flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
                title = title,
                message = text,
                numbuttons = 1,
                buttons = &button,
            };
            SDL_ShowMessageBox(&box, null);
        }
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
