namespace Tarvello;

/// <summary>The kinds of row in a game's settings. They sound through the game, not by themselves.</summary>
public static class SettingRows
{
    private const float PreviewHeight = 140;

    /// <summary>A titled group; with no rows it does not show.</summary>
    public static Column Section(string title, params Node?[] rows)
    {
        var section = new Column(Theme.SmallGap) { SmallHeading(title) }.With(rows.OfType<Node>());
        section.Active = section.Children.Count > 1;
        return section;
    }

    /// <summary>Tiles in one row, whose captions keep one size, or no row when there are none.</summary>
    public static Row? SideBySide(params Node?[] tiles)
    {
        if (!tiles.OfType<Node>().Any())
            return null;
        var row = new Row(Theme.SmallGap).With(tiles.OfType<Node>());
        var captions = new SizeGroup();
        foreach (var caption in row.FindAll<Label>())
            caption.SameSize = captions;
        return row;
    }

    public static SoftButton Link(string tag, string icon, Action open) => Silent(ListRow.Link(tag, icon, open));

    /// <summary>A row that does something where it is, and so leads nowhere.</summary>
    public static SoftButton Command(string tag, string icon, Action run) =>
        Silent(new SoftButton(tag, run, new ListRow(tag, icon)));

    public static SoftButton Switch(string tag, string icon, Func<bool> isOn, Action flip)
    {
        var face = new SwitchScript();
        face.Init(isOn());
        return Silent(new SoftButton(tag, flip + (() => face.SwitchTo(isOn())), new ListRow(tag, icon, face)));
    }

    /// <summary>A tile that shows the chosen picture.</summary>
    /// <param name="openPicker">Takes what to do when the picker closes.</param>
    public static SoftButton Preview(string tag, Func<Sprite> chosen, Action<Action> openPicker)
    {
        var picture = new Image(chosen()) { Height = PreviewHeight };
        var frame = new Node { picture }.At(Anchor.Center).Also(it => it.ClipRadius = Theme.SmallGap);
        var tile = new Box(Theme.Well) { Anchor = Anchor.Fill, Padding = Theme.SmallGap * 1.5f };
        tile.Add(new Column(Theme.SmallGap) { frame, new Text(tag, Theme.Note.In(Theme.Ink)) });
        return Silent(new SoftButton(tag, () => openPicker(() => picture.Sprite = chosen()), tile)).Growing();
    }

    /// <summary>A named choice among a few.</summary>
    public static Column Choice(string title, Tabs tabs, int selected, Action<int> choose)
    {
        tabs.Selected = selected;
        tabs.Chosen += choose;
        foreach (var tab in tabs.FindAll<SoftButton>())
            Silent(tab);
        return new Column(Theme.SmallGap) { SmallHeading(title), tabs };
    }

    private static Text SmallHeading(string tag) => new(Phrase.Of(tag).Upper(), Theme.Caption)
    {
        TextAlign = Align.Start,
        Margin = new Insets(Left: Theme.Gap, Top: Theme.SmallGap),
    };

    private static SoftButton Silent(SoftButton button) =>
        button.Also(it => it.Sound.buttonSoundType = SoundButton.ButtonSoundType.None);
}
