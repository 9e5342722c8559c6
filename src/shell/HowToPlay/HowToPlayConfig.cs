namespace Tarvello;

public sealed class HowToPlayConfig : ScriptableSingleton<HowToPlayConfig>
{
    public List<RuleSheet> Sheets { get; set; } = [];
}

/// <param name="Rules">Tags, in reading order.</param>
/// <param name="Picture">What a <see cref="CardDiagram"/> draws.</param>
public sealed record RuleSheet(GameMode[] Modes, string[] Rules, string[] Picture);
