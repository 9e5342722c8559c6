using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tarvello.Tools.Deals;

/// <summary>
/// Runs a set's attempts in parallel. Each attempt has a number and a random source of its own, and the lowest numbers
/// that succeed are kept, so the result does not depend on the threads.
/// </summary>
public sealed class Generator(int seed, int threads)
{
    /// <param name="report">Told the deals found and the attempts made, after each attempt.</param>
    public IReadOnlyList<Deal> Generate(DealSet set, int count, Action<int, int>? report = null)
    {
        var found = new SortedDictionary<int, Deal>();
        var decks = new HashSet<string>();
        var gate = new Lock();
        var (started, finished) = (0, 0);

        int? NextAttempt()
        {
            lock (gate)
                return decks.Count < count ? started++ : null;
        }

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, _ =>
        {
            while (NextAttempt() is { } attempt)
            {
                var deal = set.Attempt(RandomFor(set, attempt));
                lock (gate)
                {
                    if (deal is not null)
                    {
                        found.Add(attempt, deal);
                        decks.Add(deal.DeckLine);
                    }
                    report?.Invoke(Math.Min(decks.Count, count), ++finished);
                }
            }
        });
        return [.. found.Values.DistinctBy(deal => deal.DeckLine).Take(count)];
    }

    // Neighbouring seeds give related sequences, so they are scattered first.
    private Random RandomFor(DealSet set, int attempt) => new(BinaryPrimitives.ReadInt32LittleEndian(
        SHA256.HashData(Encoding.UTF8.GetBytes($"{seed}/{set.Name}/{attempt}"))));
}
