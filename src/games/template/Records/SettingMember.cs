using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvello.Games;

/// <summary>One member of a game's settings record: its stored name, its source, and whether it is read back.</summary>
public abstract record SettingMember(string Name)
{
    public abstract JsonNode Write(DealState deal);

    /// <summary>Checks a stored value, and answers what puts it back. An absent value restores the default.</summary>
    /// <exception cref="JsonException">The value is of another type, or impossible.</exception>
    public abstract Action<DealState> Read(JsonNode? stored);
}

public sealed record SettingMember<T>(string Name, Func<DealState, T> Get) : SettingMember(Name)
    where T : notnull
{
    /// <summary>Puts a stored value back. Without it the member is only written.</summary>
    public Action<DealState, T>? Restore { get; init; }

    public T Default { get; init; } = default!;

    /// <summary>An absent value leaves what is there, rather than putting the default back.</summary>
    public bool KeepsWhenAbsent { get; init; }

    public Func<T, bool>? IsPossible { get; init; }

    public override JsonNode Write(DealState deal) => Get(deal) switch
    {
        bool flag => flag,
        int number => number,
        var text => (string)(object)text,
    };

    public override Action<DealState> Read(JsonNode? stored)
    {
        if (Restore is null || (stored is null && KeepsWhenAbsent))
            return _ => { };
        var value = stored is null ? Default : JsonHelper.ValueOf<T>(stored);
        return IsPossible?.Invoke(value) != false
            ? deal => Restore(deal, value)
            : throw new JsonException($"{Name} cannot be {value}.");
    }
}
