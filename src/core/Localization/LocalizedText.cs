namespace Tarvello;

/// <summary>Keeps the label it is attached to showing a tag's text. A blank tag leaves the label alone.</summary>
public class LocalizedText(string textTag = "") : LanguageWatcher
{
    public string TextTag { get; private set; } = textTag;

    public void SetTag(string tag)
    {
        TextTag = tag;
        SetLocalizedText();
    }

    public void SetLocalizedText()
    {
        if (!string.IsNullOrWhiteSpace(TextTag))
            Node.SetLocalizedTextByTag(TextTag);
    }

    protected override void Refresh() => SetLocalizedText();
}

/// <summary>A localized text whose colour spans are honoured.</summary>
public sealed class LocalizedRichText(string textTag = "") : LocalizedText(textTag)
{
    protected override void OnCreated() => Node.Get<Label>()?.Spans = true;
}

/// <summary>Sets the label it is attached to in the current language's font, where the language names one.</summary>
public sealed class LocalizedFontText : LanguageWatcher
{
    private Font? _ownFont;

    protected override void Refresh()
    {
        if (Node is not Label label)
            return;
        _ownFont ??= label.Style.Font;
        var path = LocalizationManager.Instance.Model.CurrentLanguage?.Font;
        label.Style = label.Style with { Font = path is null ? _ownFont : new Font(path) };
    }
}
