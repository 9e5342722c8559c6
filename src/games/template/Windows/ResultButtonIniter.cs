namespace Tarvello.Games;

/// <summary>Turns the descriptions of a window's buttons into buttons.</summary>
public static class ResultButtonIniter
{
    /// <summary>The numbers of the skins in <see cref="ResultButtonData.Color"/>.</summary>
    public const int Teal = 0, Gold = 1, Plain = 2;

    private static readonly ButtonSkin[] Skins = [Theme.Secondary, Theme.Primary, Theme.Plain];

    /// <summary>Two buttons stand side by side, more above one another.</summary>
    public static Stack Build(IReadOnlyList<ResultButtonData> buttons) => buttons.Count > 2
        ? new Column(Theme.Gap).With(buttons.Select(Build))
        : Button.Pair(buttons.Select(Build));

    private static Button Build(ResultButtonData data) =>
        new Button(Skins.ElementAtOrDefault(data.Color) ?? Theme.Plain, data.Name, data.Callback)
            .Named(data.Name.Tag ?? $"{data.Name}")
            .Also(button => button.IsSafeClose = data.IsSafeClose);
}
