namespace Tarvello;

/// <summary>An amount of one currency; cash is in cents.</summary>
public sealed record IncomePackItem(CurrencyType Type, int Count)
{
    public int Count { get; set; } = Count;
}

/// <summary>A bundle of rewards that is shown and paid as one, in the order of its items.</summary>
public sealed class IncomePack(params IEnumerable<IncomePackItem> items)
{
    public List<IncomePackItem> IncomeList { get; } = [.. items];

    public bool ContainCash() => Find(CurrencyType.Cash) is not null;

    public bool ContainGem() => Find(CurrencyType.Gem) is not null;

    public IncomePackItem? Find(CurrencyType type) => IncomeList.Find(item => item.Type == type);

    /// <summary>Removes the first item of a type, if there is one.</summary>
    public void RemoveByType(CurrencyType type)
    {
        if (Find(type) is { } item)
            IncomeList.Remove(item);
    }
}
