namespace Tarvello.Games;

/// <summary>A page of a game's help: a few points under a title, all as tags.</summary>
public sealed record HelpPage(string TitleTag, string Icon, IReadOnlyList<string> Points)
{
    public static HelpPage Daily { get; } =
        new(Tag.DAILY_CHALLENGE, "calendar", [Tag.HELP_DAILY_DEAL, Tag.HELP_DAILY_CUPS, Tag.HELP_DAILY_PAST]);

    public static HelpPage Controls(params string[] points) => new(Tag.HELP_CONTROLS, "hand", points);

    public static HelpPage Scoring(params string[] points) => new(Tag.HELP_SCORING, "star", points);

    public static HelpPage Tips(params string[] points) => new(Tag.HELP_TIPS, "hint", points);
}
