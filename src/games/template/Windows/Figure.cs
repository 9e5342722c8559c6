namespace Tarvello.Games;

/// <summary>A figure under its caption, in a window.</summary>
public sealed class Figure : Column
{
    /// <param name="captions">Captions that shrink together, where one is too long for its room.</param>
    public Figure(Phrase caption, string value, SizeGroup? captions = null)
    {
        Name = caption.Tag ?? nameof(Figure);
        Add(new Text(caption, Theme.Caption) { SameSize = captions })
            .Adapt(static (text, portrait) => text.Style = portrait ? Theme.Note : Theme.Caption);
        Value = Add(new Label(value, Theme.Strong));
    }

    public Label Value { get; }
}
