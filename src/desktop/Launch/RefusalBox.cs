using SDL;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>
/// A refusal in a message box of the system's own kind, for a player who reads no standard error: one who started the
/// game from a menu, and every Windows player.
/// </summary>
internal static class RefusalBox
{
    /// <summary>Null where standard error is a terminal, whose reader sees the reason already.</summary>
    public static Action<Refusal>? For(bool errorIsTerminal) => errorIsTerminal ? null : Show;

    /// <summary>What the program answered to --help or --version, where no standard output takes it.</summary>
    public static unsafe void ShowAnswer(string text) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, "Tarvello", text.TrimEnd(), null);

    /// <summary>Waits for the player to close the box. Where no box can be shown, standard error has to do.</summary>
    private static unsafe void Show(Refusal refusal)
    {
        var (title, text) = refusal.InPlayersWords();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null);
    }
}
