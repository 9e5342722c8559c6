namespace Tarvello;

/// <summary>The language chooser: a click sets the language and closes it.</summary>
public sealed class LocalizedDialog : SheetDialog
{
    // Seven names stand in one column, where the longest ("Português (Brasil)") keeps the size of the others.
    private const int MostInOneColumn = 8;

    public LocalizedDialog()
        : base(Tag.LANGUAGE)
    {
        var languages = LocalizationConfig.Instance.LanguageList;
        var list = Body.Add(new Grid(languages.Count > MostInOneColumn ? 2 : 1, Theme.Gap));
        foreach (var language in languages)
            list.Add(new LocalizationLanguageButton(language)).OnSelect += _ => Deactivate();
    }
}

/// <summary>One language of the chooser, in its own words, with a mark while it is the current one.</summary>
public sealed class LocalizationLanguageButton : SoftButton
{
    private readonly string _code;
    private readonly Box _plate = new(Theme.Well);
    private readonly Icon _chosenMark = new("check", Theme.Teal, Theme.IconSize);

    public LocalizationLanguageButton(Language language)
        : base(language.LanguageName, null)
    {
        _code = language.LangaugeCode;
        Height = Theme.ButtonHeight;
        var name = new Label(language.LangaugeText, Theme.Strong) { TextAlign = Align.Start };
        var row = new Row(Theme.SmallGap) { name.Growing(), _chosenMark };
        Face.Add(_plate.At(Anchor.Fill).Padded(Insets.Symmetric(Theme.Radius, 0)).With(row.At(Anchor.Fill)));
        Attach(new LanguageWatcher(Refresh));
        Clicked += Select;
    }

    public event Action<string>? OnSelect;

    public bool IsChosen => _chosenMark.Active;

    private void Refresh()
    {
        var current = LocalizationManager.Instance.Model.CurrentLanguageCode;
        _chosenMark.Active = _code == current;
        _plate.Style = IsChosen ? Theme.ChosenWell : Theme.Well;
        Log.Info($"LangaugeCode:{_code},CurrentLanguageCode:{current}");
    }

    private void Select()
    {
        LocalizationManager.Instance.SetLanguage(_code);
        OnSelect?.Invoke(_code);
        StaticModule.GameSetLanguage(_code);
        Log.Info($"OnClick LangaugeCode:{_code}");
    }
}
