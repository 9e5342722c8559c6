namespace Tarvello.Games;

/// <summary>A line of a window's list: one text, or a caption and its figure.</summary>
/// <param name="IsImageMark">A cup stands beside the figure.</param>
public sealed record ResultTextLineData(
    Phrase Text1, Color ColorText1, bool IsImageMark = false, string? Text2 = null, Color ColorText2 = default)
{
    public bool IsOneString => Text2 is null;
}
