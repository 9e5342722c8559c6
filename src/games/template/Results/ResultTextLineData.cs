namespace Tarvello.Games;

/// <summary>A line of a window's list: one text, or a caption and its figure.</summary>
/// <param name="IsImageMark">A cup stands beside the figure.</param>
public sealed record ResultTextLineData(
    Phrase Text1, Color ColorText1, bool IsImageMark = false, string? Text2 = null, Color ColorText2 = default)
{
    public bool IsOneString => Text2 is null;
}

/// <summary>Turns the descriptions of a window's lines into lines.</summary>
public static class ResultTextLineIniter
{
    public static Node Build(ResultTextLineData data)
    {
        if (data.IsOneString)
            return Text.Paragraph(data.Text1, Theme.Body.In(data.ColorText1));

        var cup = new Image(ImageSettings.Instance.medal[^1]) { Active = data.IsImageMark }.Sized(Theme.IconSize);
        var row = new ListRow(data.Text1, null, cup, new Label(data.Text2!, Theme.Strong.In(data.ColorText2)));
        row.Label.Color = data.ColorText1;
        return row;
    }
}
