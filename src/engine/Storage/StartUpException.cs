namespace Tarvello.Engine;

/// <summary>
/// The app cannot start, for a reason that the user can mend. The message is one line, meant for them.
/// </summary>
public sealed class StartUpException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The tag of a text that says the same in the player's language, if one does.</summary>
    public string? Tag { get; init; }

    /// <summary>What fills in the text of <see cref="Tag"/>.</summary>
    public object[] Arguments { get; init; } = [];
}
