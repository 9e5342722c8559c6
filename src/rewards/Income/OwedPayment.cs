using System.Text.Json.Serialization;

namespace Tarvello;

/// <summary>
/// A reward that is won but not yet paid. It is paid exactly once: when asked, or else at the next launch, since what
/// is owed is stored in the frame in which it is promised.
/// </summary>
public sealed class OwedPayment
{
    private const string OwedRewardKey = "OwedRewardKey";

    private readonly OwedReward _reward;

    private OwedPayment(OwedReward reward) => _reward = reward;

    private static List<OwedPayment> Unpaid => Runtime.State<List<OwedPayment>>();

    /// <param name="luck">What the payment adds to the wheel's luck meter, from 0 to 1.</param>
    public static OwedPayment Promise(IncomePack pack, float luck = 0)
    {
        var payment = new OwedPayment(OwedReward.Of(pack, luck));
        Unpaid.Add(payment);
        Store();
        return payment;
    }

    /// <summary>Pays what the last run still owed when it ended.</summary>
    public static void PayLeftovers()
    {
        var rewards = Storage.Instance.GetRecord(
            OwedRewardKey,
            OwedRewardJson.Default.OwedRewardArray,
            static stored => stored.All(reward => reward is { IsPlausible: true }));
        Storage.Instance.DeleteKey(OwedRewardKey);
        foreach (var reward in rewards ?? [])
            reward.Pay();
    }

    public void Pay()
    {
        if (!Unpaid.Contains(this))
            return;
        Withdraw();
        _reward.Pay();
    }

    /// <summary>Takes the promise back, for a prize that the next dialog promises anew.</summary>
    public void Withdraw()
    {
        if (Unpaid.Remove(this))
            Store();
    }

    private static void Store()
    {
        OwedReward[] rewards = [.. Unpaid.Select(payment => payment._reward)];
        if (rewards.Length == 0)
            Storage.Instance.DeleteKey(OwedRewardKey);
        else
            Storage.Instance.SetRecord(OwedRewardKey, OwedRewardJson.Default.OwedRewardArray, rewards);
    }
}

/// <summary>An owed payment as it is stored; cash is in cents.</summary>
internal sealed record OwedReward(int Coin, int Gem, int Cash, float Luck)
{
    private const int LargestPrize = 1_000_000;

    [JsonIgnore]
    public bool IsPlausible => new[] { Coin, Gem, Cash }.All(count => count is >= 0 and <= LargestPrize)
        && Luck is >= 0 and <= 1;

    public static OwedReward Of(IncomePack pack, float luck)
    {
        int Total(CurrencyType type) => pack.IncomeList.Where(item => item.Type == type).Sum(item => item.Count);
        return new(Total(CurrencyType.Coin), Total(CurrencyType.Gem), Total(CurrencyType.Cash), luck);
    }

    public void Pay()
    {
        App.Instance.GetSystem<IncomeSystem>().AddPackReward(
            new IncomePack(new(CurrencyType.Coin, Coin), new(CurrencyType.Gem, Gem), new(CurrencyType.Cash, Cash)));
        if (Luck > 0)
            App.Instance.Model.LuckyWheelLuckyValue += Luck;
    }
}

[JsonSerializable(typeof(OwedReward[]))]
internal sealed partial class OwedRewardJson : JsonSerializerContext;
