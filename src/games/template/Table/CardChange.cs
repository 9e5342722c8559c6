namespace Tarvello.Games;

/// <summary>A card that has changed piles since the table last looked.</summary>
/// <param name="To">Its new resting pose.</param>
/// <param name="Flight">The flight that the occasion calls for.</param>
public readonly record struct CardChange(CardItem Item, Pile From, Pose To, Flight Flight, Speed Speed);
