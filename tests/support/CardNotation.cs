using Tarvello.Games;

namespace Tarvello.Tests;

/// <summary>
/// Cards as players write them: "7H" lies face up, "[7H]" face down, and a pile reads from the bottom up.
/// </summary>
public static class CardNotation
{
    extension(Data data)
    {
        /// <summary>The card with this code. Of twins, the one nearest the top of a pile and face up.</summary>
        public Card Card(string code) => data.Cards
            .Where(card => card.Code == code)
            .OrderByDescending(card => card.IsOpened)
            .ThenBy(card => card.RunLength)
            .First();

        /// <summary>Deals the cards named onto a pile of a table that does not hold them yet.</summary>
        public Data Lay(Pile pile, string cards)
        {
            foreach (var word in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var card = Deck.Standard().Single(card => card.Code == word.Trim('[', ']'));
                var id = card.Id;
                while (data.FindCard(id) is not null)
                    id += Deck.Size;
                data.Deal(new Card(id, card.Rank, card.Suit), pile, faceUp: word[0] != '[');
            }
            return data;
        }

        /// <summary>Lays columns from the left, separated by "|".</summary>
        public Data LayColumns(string columns)
        {
            foreach (var (column, cards) in data.Tableau.Zip(columns.Split('|')))
                data.Lay(column, cards);
            return data;
        }

        /// <summary>Builds foundations up to the cards named: "3H AS".</summary>
        public Data LayFoundations(string tops)
        {
            foreach (var code in tops.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var top = Deck.Standard().Single(card => card.Code == code);
                var foundation = data.Foundations.First(pile => pile.Suit == top.Suit);
                for (var rank = 1; rank <= top.Rank; rank++)
                    data.Lay(foundation, new Card(rank, top.Suit).Code);
            }
            return data;
        }

        /// <summary>Deals every card of one deck that the table still lacks onto a pile.</summary>
        public Data LayTheRest(Pile pile, bool faceUp)
        {
            foreach (var card in Deck.Standard().Where(card => data.FindCard(card.Id) is null))
                data.Deal(card, pile, faceUp);
            return data;
        }

        /// <summary>A step's id in words: a card's code, or a base such as "Tableau 2".</summary>
        public string NameOf(int id) => data.FindCard(id)?.Code ?? (data.FindPile(id) is { } pile
            ? $"{pile.Kind} {data.PilesOf(pile.Kind).Index().First(entry => entry.Item == pile).Index}"
            : "nothing");

        /// <summary>A step in words, "7H to 8S"; null for none.</summary>
        public string? NameOf(ContractCommand? step) =>
            step is { } it ? $"{data.NameOf(it.IdFrom)} to {data.NameOf(it.IdTo)}" : null;

        /// <summary>Piles by their tops: "8S, Tableau 2".</summary>
        public string NameOf(IEnumerable<Pile> piles) =>
            string.Join(", ", piles.Select(pile => data.NameOf(pile.TopId)));
    }
}
