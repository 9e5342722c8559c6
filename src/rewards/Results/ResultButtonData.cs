namespace Tarvello;

/// <summary>A button of a game's pop-up or result window.</summary>
/// <param name="Name">The label, which follows a change of language.</param>
/// <param name="Color">Which of the window's button skins it wears.</param>
public sealed record ResultButtonData(Phrase Name, int Color, Action Callback)
{
    /// <summary>Escape presses it: it loses, spends and gives up nothing.</summary>
    public bool IsSafeClose { get; init; }
}
