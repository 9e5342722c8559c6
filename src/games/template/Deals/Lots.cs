namespace Tarvello.Games;

/// <summary>The two uneven ways in which several games draw lots.</summary>
public static class Lots
{
    extension(Random random)
    {
        /// <summary>The last item comes up only when it is alone.</summary>
        public T AnyButLast<T>(IReadOnlyList<T> items) => items[items.Count > 1 ? random.Next(items.Count - 1) : 0];

        /// <summary>Shuffles so that no card keeps its place.</summary>
        public void Derange(Span<Card> cards)
        {
            for (var i = cards.Length - 1; i > 0; i--)
            {
                var other = random.Next(i);
                (cards[i], cards[other]) = (cards[other], cards[i]);
            }
        }
    }
}
