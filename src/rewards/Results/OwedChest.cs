using System.Text.Json.Serialization;

namespace Tarvello;

/// <summary>
/// The result chest that a finished deal has earned, from the frame of the deal's end until the player has emptied it
/// or shut it unopened. The next launch offers a chest still owed, so that a game closed or killed in between loses no
/// prize.
/// </summary>
/// <param name="Prizes">What the opened chest shows and is yet to pay; none while it is shut.</param>
public sealed record OwedChest(ResultChestType Type, IncomePackItem[]? Prizes)
{
    private const string OwedChestKey = "OwedChestKey";
    private const int LargestPrize = 1_000_000;

    private static OwedChest? Stored => Storage.Instance.GetRecord(
        OwedChestKey, OwedChestJson.Default.OwedChest, static chest => chest.IsPlausible);

    /// <summary>
    /// The chest that the last run left owed, answered once a run: at its first home screen, before it plays a deal.
    /// </summary>
    public static OwedChest? FromLastRun()
    {
        var asked = Runtime.State<Asked>();
        if (asked.IsDone)
            return null;
        asked.IsDone = true;
        return Stored;
    }

    [JsonIgnore]
    private bool IsPlausible => Enum.IsDefined(Type) && (Prizes ?? []).All(static prize =>
        prize is { Type: CurrencyType.Coin or CurrencyType.Gem or CurrencyType.Cash, Count: >= 0 and <= LargestPrize });

    /// <summary>Stores a shut chest, in the frame that stores the deal's end.</summary>
    public static void Earn(ResultChestType type) => Store(new OwedChest(type, null));

    /// <summary>Stores the prizes that an opened chest shows before they are claimed.</summary>
    public static void Reveal(ResultChestType type, IncomePack pack) =>
        Store(new OwedChest(type, [.. pack.IncomeList.Select(static item => item with { })]));

    /// <summary>The chest is emptied or turned down; a payment that it promised is stored in the same frame.</summary>
    public static void Settle() => Storage.Instance.DeleteKey(OwedChestKey);

    private static void Store(OwedChest chest) =>
        Storage.Instance.SetRecord(OwedChestKey, OwedChestJson.Default.OwedChest, chest);

    private sealed class Asked
    {
        public bool IsDone { get; set; }
    }
}

[JsonSerializable(typeof(OwedChest))]
internal sealed partial class OwedChestJson : JsonSerializerContext;
