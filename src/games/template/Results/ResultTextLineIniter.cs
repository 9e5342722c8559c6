/*
 * Makes one node from a line's data: a paragraph for a lone text, otherwise a list row of caption,
 * optional cup and figure.
 */
namespace Tarvello.Games;

/// <summary>Turns the descriptions of a window's lines into lines.</summary>
public static class ResultTextLineIniter
{
    public static Node Build(ResultTextLineData data)
    {
        if (data.IsOneString)
            return Text.Paragraph(data.Text1, Theme.Body.In(data.ColorText1));

        var cup = new Image(ImageSettings.Instance.medal[^1]) { Active = data.IsImageMark }.Sized(Theme.IconSize);
        // Text2 cannot be null here, since IsOneString has returned already.
        var row = new ListRow(data.Text1, null, cup, new Label(data.Text2!, Theme.Strong.In(data.ColorText2)));
        row.Label.Color = data.ColorText1;
        return row;
    }
}
