namespace Tarvello;

/// <summary>What a reward is worth, by how much of its currency the player already holds.</summary>
public sealed class LevelIncomeConfig : ScriptableSingleton<LevelIncomeConfig>
{
    private Dictionary<CurrencyType, LevelIncomeGroupData> _typeToGroup = [];

    [AtLeast(3)]
    public List<LevelIncomeGroupData> All { get; set; } = [];

    public int GetProvideByHold(int holdValue, CurrencyType type)
    {
        foreach (var row in _typeToGroup[type].Datas)
        {
            if (row.Random && row.Min < row.Max)
                return Rng.Range(row.Min, row.Max + 1);
            if (holdValue < row.Hold)
                return row.Provide;
        }

        throw new InvalidOperationException("Out of range");
    }

    protected override void HandleOnEnable() => InitDic();

    private void InitDic() => _typeToGroup = All.ToDictionary(static group => group.Type);
}

/// <summary>The table of one currency. The first row that applies decides, so the last must apply to anyone.</summary>
public sealed class LevelIncomeGroupData
{
    public CurrencyType Type { get; set; }

    [AtLeast(1)]
    public List<LevelIncomeData> Datas { get; set; } = [];
}

/// <summary>
/// Gives <see cref="Provide"/> to a player who holds less than <see cref="Hold"/>. A random row applies at any balance
/// and draws from <see cref="Min"/> to <see cref="Max"/>, both included.
/// </summary>
public sealed class LevelIncomeData
{
    public int Hold { get; set; }

    public int Provide { get; set; }

    public bool Random { get; set; }

    public int Min { get; set; }

    public int Max { get; set; }
}
