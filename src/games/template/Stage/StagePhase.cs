namespace Tarvello.Games;

/// <summary>What a table is busy with. The cards take touches only while it is <see cref="Playing"/>.</summary>
public enum StagePhase
{
    Dealing,
    Playing,

    /// <summary>The game is making the player's moves: auto-complete, or a wand that takes its time.</summary>
    Automatic,

    /// <summary>The deal's solution is being shown.</summary>
    Solution,

    /// <summary>The last card is home and the win is about to be declared. Undo still takes it back.</summary>
    Finishing,

    /// <summary>Won or lost, until the next deal.</summary>
    Ended,
}
