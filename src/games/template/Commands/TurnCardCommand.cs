/*
 * Flips a card over; a flip is its own inverse, so Revert repeats Apply.
 */
namespace Tarvello.Games;

public sealed class TurnCardCommand(Card card) : Command
{
    protected override void Apply() => card.IsOpened = !card.IsOpened;

    protected override void Revert() => Apply();
}
