namespace Tarvello.Engine;

/// <summary>
/// The app cannot start, for a reason that the user can mend. The message is one line, meant for them.
/// </summary>
public sealed class StartUpException(string message, Exception? cause = null) : Exception(message, cause);
