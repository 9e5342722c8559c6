namespace Tarvello;

/// <summary>How each currency is drawn and written.</summary>
public static class CurrencyLook
{
    private const byte CashDecimals = 2;

    extension(CurrencyType type)
    {
        public Sprite Icon => type.Choose(Art.Coin, Art.Gem, Art.Cash);

        /// <summary>The tag of its name.</summary>
        public string NameTag => type.Choose(Tag.COIN, Tag.GEM, Tag.CASH);

        /// <summary>A heap of the currency, for showing a prize.</summary>
        public Sprite Pile => Art.Named("currency/" + type.Choose("coins-pile", "gems-pile", "cash-pile"));

        /// <summary>An amount as the player reads it, in the player's language; cash is given in cents.</summary>
        public string Format(int count) => type == CurrencyType.Cash
            ? Figures.Decimal(type.Value(count), CashDecimals)
            : Figures.Count(count);

        /// <summary>
        /// An amount for a text's placeholder. Cash keeps its two decimals, which decide the form of a word that counts
        /// it: "6,00 купюры", not "6 купюр".
        /// </summary>
        public decimal Value(int count) => type == CurrencyType.Cash
            ? new decimal(Math.Abs(count), 0, 0, count < 0, CashDecimals)
            : count;

        private T Choose<T>(T coin, T gem, T cash) => type switch
        {
            CurrencyType.Coin => coin,
            CurrencyType.Gem => gem,
            CurrencyType.Cash => cash,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
    }
}
