/*
 * Lists the rows of the home settings: a sound switch, links that open other dialogs, sharing and
 * sign-in. The constructor builds the rows once, and each opening sets the switch and the sign-in
 * row from the stored state. The switch writes straight to GameSettings, with no step to confirm.
 */
namespace Tarvello;

/// <summary>The settings of the home screen.</summary>
public sealed class SettingDialog : SheetDialog
{
    private const string LogTitle = "Setting";

    private readonly SwitchToggle _toggleSounds = new(Tag.SOUNDS);
    private readonly SoftButton _btnSocialLogin;

    public SettingDialog()
        : base(Tag.SETTING_TITLE)
    {
        // The phrase holds a function rather than fixed text, and gives an empty string while no
        // language is set.
        var language = Phrase.From(() => LocalizationManager.Instance.Model.CurrentLanguage?.LangaugeText ?? "");
        // The inner lambda uses the field that this statement is still assigning; it runs only
        // after a successful sign-in, by when the field is set.
        _btnSocialLogin = ListRow.Link(
            Tag.SOCIAL_LOGIN, "user", () => SocialLogin.Start(() => _btnSocialLogin!.Active = false));
        _toggleSounds.OnValueChange += TurnSounds;
        Body.Gap = Theme.SmallGap;
        Body.With(
            new ListRow(Tag.SOUNDS, "sound", _toggleSounds),
            ListRow.Link(Tag.LANGUAGE, "language", Open<LocalizedDialog>, new Text(language, Theme.Note)),
            ListRow.Link(Tag.FEEDBACK, "mail", Open<ContactUsDialog>),
            ListRow.Link(Tag.SHARE, "share", Share),
            _btnSocialLogin,
            ListRow.Link(Tag.MORE_GAME, "more-games", ShowMoreGames));
        // Needs the ribbon to exist by the end of the base constructor; without one this would
        // throw.
        Panel.Ribbon!.Add(new Clickable().Named("Title").Float(Anchor.Fill).With(new OrganicInstallExtra()));
    }

    private static LocalUserData User => App.Instance.LocalUser;

    protected override void OnEnabled()
    {
        _toggleSounds.Init(GameSettings.Instance.IsSoundSet);
        // Success hides the row at once through the callback above; this keeps it hidden on later
        // openings.
        _btnSocialLogin.Active = !User.IsSocialLogin();
    }

    private static void Open<T>()
        where T : Dialog, new() => DialogManager.Instance.GetDialog<T>().Activate();

    private static void TurnSounds(bool isOn)
    {
        LDebug.Log(LogTitle, $"turn sounds {isOn}");
        GameSettings.Instance.IsSoundSet = isOn;
    }

    private static void Share()
    {
        SDKManager.NativeShare(User.AttributionShareLink, null);
        StaticModule.ShareClick();
        LDebug.Log(LogTitle, "Share to friend");
    }

    private void ShowMoreGames()
    {
        // Comparing with true sends a missing LinkApp the same way as one without valid data.
        if (User.LinkApp?.HasValidData() != true)
        {
            FloatingWindow.Instance.Show(Tag.COMING_SOON.Localized());
            return;
        }

        Open<MoreGameDialog>();
        // Only this link closes the settings behind it, and only when there is something to open.
        Deactivate();
    }
}
