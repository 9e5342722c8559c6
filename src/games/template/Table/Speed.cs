namespace Tarvello.Games;

/// <summary>The occasions on which cards move, each with a pace of its own.</summary>
public enum Speed
{
    Deal,
    Deck,
    Move,
    Undo,
    Hint,
    AutoComplete,
    Solution1x,
    Solution2x,
    Solution3x,
}
