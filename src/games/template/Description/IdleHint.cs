namespace Tarvello.Games;

/// <summary>What a game does by itself when the player has been idle.</summary>
public enum IdleHint
{
    /// <summary>Shakes the hinted card, once for each pause.</summary>
    Shake,

    /// <summary>Shakes a card again and again.</summary>
    ShakeAgain,

    /// <summary>Shows the move as the hint button does, again and again.</summary>
    ShowMove,
}
