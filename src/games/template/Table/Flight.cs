namespace Tarvello.Games;

/// <summary>How a card travels from one place to another.</summary>
public readonly record struct Flight(float Seconds)
{
    public float Delay { get; init; }

    /// <summary>How far the path bows upwards, in card heights.</summary>
    public float Arc { get; init; }

    /// <summary>Whole turns made on the way, anticlockwise.</summary>
    public int Spins { get; init; }

    /// <summary>The card shows its new face when it lands instead of turning in the air.</summary>
    public bool TurnsOnLanding { get; init; }

    /// <summary>The card first finishes the flights that it already has, instead of turning off at once.</summary>
    public bool WaitsItsTurn { get; init; }

    public Action? Landed { get; init; }
}
