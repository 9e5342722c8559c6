namespace Tarvello.Games;

/// <summary>A figure under its caption, in a window.</summary>
public sealed class Figure : Column
{
    public Figure(Phrase caption, string value)
    {
        Name = caption.Tag ?? nameof(Figure);
        Add(new Text(caption, Theme.Caption))
            .Adapt(static (text, portrait) => text.Style = portrait ? Theme.Note : Theme.Caption);
        Value = Add(new Label(value, Theme.Strong));
    }

    public Label Value { get; }
}
