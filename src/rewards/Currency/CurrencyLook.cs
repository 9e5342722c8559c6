using System.Globalization;

namespace Tarvello;

/// <summary>How each currency is drawn and written.</summary>
public static class CurrencyLook
{
    private const decimal CentsPerCash = 100;

    extension(CurrencyType type)
    {
        public Sprite Icon => type.Choose(Art.Coin, Art.Gem, Art.Cash);

        /// <summary>The tag of its name.</summary>
        public string NameTag => type.Choose(Tag.COIN, Tag.GEM, Tag.CASH);

        /// <summary>A heap of the currency, for showing a prize.</summary>
        public Sprite Pile => Art.Named("currency/" + type.Choose("coins-pile", "gems-pile", "cash-pile"));

        /// <summary>An amount as the player reads it; cash is given in cents.</summary>
        public string Format(int count) => type == CurrencyType.Cash
            ? (count / CentsPerCash).ToString("0.00", CultureInfo.InvariantCulture)
            : count.ToString("N0", CultureInfo.InvariantCulture);

        private T Choose<T>(T coin, T gem, T cash) => type switch
        {
            CurrencyType.Coin => coin,
            CurrencyType.Gem => gem,
            CurrencyType.Cash => cash,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
    }
}
