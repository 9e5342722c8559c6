/*
 * Turns weights into running bounds and picks the element whose share a random draw falls into.
 * Elements and bounds are replaced together, because Get uses a count of bounds as the element's
 * index.
 */
namespace Tarvello;

/// <summary>Draws one of some elements, evenly or by weight.</summary>
public sealed class Randomizer<T>
{
    public Randomizer() { }

    public Randomizer(IReadOnlyList<T> elements, IReadOnlyList<float> weights) => ResetElements(elements, weights);

    public IReadOnlyList<T> Elements { get; private set; } = [];

    /// <summary>The upper bound of each element's share of 0 to 1; empty when all are equally likely.</summary>
    public IReadOnlyList<float> Probabilities { get; private set; } = [];

    public void ResetElements(IReadOnlyList<T> elements) => (Elements, Probabilities) = (elements, []);

    public void ResetElements(IReadOnlyList<T> elements, IReadOnlyList<int> weights) =>
        ResetElements(elements, [.. weights.Select(static weight => (float)weight)]);

    public void ResetElements(IReadOnlyList<T> elements, IReadOnlyList<float> weights)
    {
        // On a mismatch the former elements and bounds stay in force.
        if (elements.Count != weights.Count)
        {
            Log.Error("Count of probabilities should be equal to count of elements");
            return;
        }

        var (total, soFar) = (weights.Sum(), 0f);
        Elements = elements;
        // Weights 1, 1 and 2 give bounds 0.25, 0.5 and 1. The last is set to 1 outright, so
        // rounding cannot leave it short; a total of zero makes the draw even.
        Probabilities = total > 0 ? [.. weights.SkipLast(1).Select(weight => (soFar += weight) / total), 1] : [];
    }

    public T? Get()
    {
        if (Elements.Count <= 1)
            return Elements.FirstOrDefault();
        if (Probabilities.Count == 0)
            return Rng.Pick(Elements);
        var draw = Rng.Value;
        // With bounds 0.25, 0.5 and 1, a draw of 0.3 has passed one bound, which gives index 1.
        return Elements[Probabilities.Count(bound => bound <= draw)];
    }
}
