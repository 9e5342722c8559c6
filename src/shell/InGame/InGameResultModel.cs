namespace Tarvello;

public enum GameResult
{
    Win = 0,
    Fail = 1,
}

/// <summary>The result of the last finished deal.</summary>
public sealed class InGameResultModel : ElementModel
{
    public GameMode GameMode { get; set; }

    public GameResult Result { get; set; }

    public int Score { get; set; }

    /// <summary>In seconds.</summary>
    public int Time { get; set; }

    public int Moves { get; set; }
}
