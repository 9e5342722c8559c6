namespace Tarvello;

/// <summary>The kinds of row in a game's settings. They sound through the game, not by themselves.</summary>
internal static class SettingRows
{
    private const float PreviewHeight = 140;

    public static void PlaySound()
    {
        if (GameSettings.Instance.IsSoundSet)
            SolitaireGlobal.GameSettingSoundUp();
    }

    /// <summary>A titled group; with no rows it does not show.</summary>
    public static Column Section(string title, params Node?[] rows) =>
        new Column(Theme.SmallGap) { SmallHeading(title) }.With(rows.OfType<Node>()).Also(section => section.Active = section.Children.Count > 1);

    public static SoftButton Link(string tag, string icon, Action open, bool sounds = true) =>
        Silent(ListRow.Link(tag, icon, sounds ? PlaySound + open : open));

    /// <param name="afterwards">Tells the game of the change.</param>
    public static SoftButton Switch(string tag, string icon, bool isOn, Action<bool> store, Action? afterwards = null)
    {
        var face = new SwitchScript();
        face.Init(isOn);
        return Silent(new SoftButton(tag, Flip, new ListRow(tag, icon, face)));

        void Flip()
        {
            face.SwitchTo(!face.IsOn);
            store(face.IsOn);
            if (face.IsOn)
                PlaySound();
            afterwards?.Invoke();
        }
    }

    /// <summary>A tile that shows the chosen picture and opens its picker.</summary>
    public static SoftButton Preview<TPicker>(string tag, Func<Sprite> chosen, Action? afterwards = null)
        where TPicker : PickerDialog, new()
    {
        var picture = new Image(chosen()) { Height = PreviewHeight };
        var frame = new Node { picture }.At(Anchor.Center).Also(it => it.ClipRadius = Theme.SmallGap);
        var tile = new Box(Theme.Well) { new Column(Theme.SmallGap) { frame, new Text(tag, Theme.Note.In(Theme.Ink)) } };
        return Silent(new SoftButton(tag, Open, tile.At(Anchor.Fill).Padded(Theme.SmallGap * 1.5f))).Growing();

        void Open()
        {
            PlaySound();
            DialogManager.Instance.GetDialog<TPicker>().Show(() =>
            {
                picture.Sprite = chosen();
                afterwards?.Invoke();
            });
        }
    }

    /// <summary>A named choice among a few.</summary>
    public static Column Choice(string title, Tabs tabs, int selected, Action<int> choose)
    {
        tabs.Selected = selected;
        tabs.Chosen += index =>
        {
            PlaySound();
            choose(index);
        };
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
