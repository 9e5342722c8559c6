/*
 * Adds points to the counters; undoing subtracts them only under rules with UndoRefunds, and
 * otherwise leaves the score as it is.
 */
namespace Tarvello.Games;

public sealed class ScoringCommand(ManagerLogic counters, int score) : Command
{
    protected override void Apply() => counters.AddScore(score);

    protected override void Revert()
    {
        if (counters.Rules.UndoRefunds)
            counters.AddScore(-score);
    }
}
