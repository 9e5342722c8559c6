using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarvello.Tests.Reliability;

/// <summary>A spoilt value for one key, as it would stand in the file.</summary>
internal sealed partial record Damage(string Key, string How, string Json)
{
    /// <summary>The ways to spoil a value. Those that would leave it as it is are left out.</summary>
    public static IEnumerable<Damage> To(string key, JsonNode value) =>
        (value.GetValueKind() == JsonValueKind.String ? OfText((string)value!) : OfNumber(value.ToJsonString()))
        .Where(spoilt => spoilt.Json != value.ToJsonString())
        .DistinctBy(spoilt => spoilt.Json)
        .Select(spoilt => new Damage(key, spoilt.How, spoilt.Json));

    /// <summary>Whether another key is part of the same record, or holds a copy of this one.</summary>
    public bool MayCost(string other) =>
        RecordOf(other) == RecordOf(Key) || (Switches().IsMatch(Key) && other.EndsWith("_Setting"));

    public override string ToString() => $"{Key} {How}";

    private static IEnumerable<(string How, string Json)> OfNumber(string number)
    {
        var isWhole = int.TryParse(number, out _);
        yield return ("emptied", Quoted(""));
        yield return ("truncated", !isWhole ? "0.0" : number.Length > 2 ? number[..^(number.Length / 2)] : "0");
        yield return ("of the wrong type", isWhole ? "0.5" : "1");
        yield return ("too low", isWhole ? $"{int.MinValue}" : "-3e38");
        yield return ("too high", isWhole ? $"{int.MaxValue}" : "3e38");
    }

    private static IEnumerable<(string How, string Json)> OfText(string text)
    {
        yield return ("emptied", Quoted(""));
        yield return ("truncated", Quoted(text[..(text.Length / 2)]));
        yield return ("of the wrong type", "7");
        yield return ("of the wrong shape", Quoted(text.StartsWith('{') ? "[null]" : "{}"));
        yield return ("with null members", Quoted(Members().Replace(text, "null")));
        yield return ("too low", Quoted(Numbers().Replace(text, "-7")));
        yield return ("too high", Quoted(Numbers().Replace(text, $"{int.MaxValue}")));
    }

    private static string RecordOf(string key) =>
        Records().Match(key) is { Success: true } match ? match.Groups["record"].Value : key;

    private static string Quoted(string text) => JsonValue.Create(text).ToJsonString();

    /// <summary>Records of several keys: a game in progress with its deal, a mission, level, gift, logins.</summary>
    [GeneratedRegex(
        """
        ^(?<record>[A-Za-z]+)_(Setting|EasyLevelPassCount|\w+InMatch|ContinueGame|\w+Card(InSlot)?)$
        | ^(?<record>[A-Za-z]+)_(Move|Time|Score|IsCalendarGame)$
        | _(?<record>(Single|Compilations|DailyLoop)_.*|PlayerLevelSystem)$
        | ^(?<record>GiftItemKey)_
        | (?<record>Login)(Date|DayCount)_GameStaticSaverKey$
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Records();

    /// <summary>The player's choices, which every game copies into its settings record.</summary>
    [GeneratedRegex("^(Is[A-Za-z]+|[A-Za-z]+ID|GameOrientationType|SoundSetting)Key$")]
    private static partial Regex Switches();

    /// <summary>Digits that are no part of a member's name.</summary>
    [GeneratedRegex("""(?<![A-Za-z_\d])-?\d+""")]
    private static partial Regex Numbers();

    /// <summary>The texts and innermost lists that a JSON record has for values.</summary>
    [GeneratedRegex("""(?<=":)("(\\.|[^"\\])*"|\[[^\[\]]*\])""")]
    private static partial Regex Members();
}
