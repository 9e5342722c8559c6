using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarvello.Games;

/// <summary>Keeps a game's own settings between runs, as one record that is written whole.</summary>
public sealed class PlayerPrefAPI(GameDescription game, DealState deal)
{
    private const string Root = "settings";

    private string SettingKey => game.Key("Setting");

    private IReadOnlyList<SettingMember> Members => game.Settings.Members;

    public void Set()
    {
        var settings = new JsonObject(Members.Select(it => KeyValuePair.Create(it.Name, (JsonNode?)it.Write(deal))));
        Storage.Instance.SetString(SettingKey, JsonHelper.ToJson(new JsonObject { [Root] = settings }));
        if (game.Settings.ResetsLostBackground)
            SettingStorage.ResetBackgroundOutOfRange();
    }

    /// <summary>Puts back all of the record or, when it is absent or damaged, all of the defaults.</summary>
    public void Get()
    {
        foreach (var restore in JsonHelper.Load(SettingKey, ParseSetting) ?? Read([]))
            restore(deal);
    }

    private List<Action<DealState>> ParseSetting(JsonObject record)
    {
        var settings = record[Root] as JsonObject ?? throw new JsonException($"There is no \"{Root}\" object.");
        var restorers = Read(settings);
        return game.Settings.IsPossible?.Invoke(settings) != false
            ? restorers
            : throw new JsonException("Its values contradict one another.");
    }

    private List<Action<DealState>> Read(JsonObject settings) =>
        [.. Members.Select(member => member.Read(settings[member.Name]))];
}
