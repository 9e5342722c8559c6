/*
 * Carries out what the player taps in the settings rows. A switch handler flips a stored property,
 * passes the new value to SoundIf and, where the table depends on it, tells the running game
 * afterwards. Handlers that open a picker pass on a callback for when it closes. GameRuleChanges
 * shares PlaySound and UpdateView.
 */
namespace Tarvello;

/// <summary>What the rows of a game's settings do. A switch is stored at once and sounds when it goes on.</summary>
public static class GameSettingActions
{
    private static GameSettings Switches => GameSettings.Instance;

    public static void OnHowToPlay() => SoundAndGet<HowToPlayDialog>().Show(SolitaireGlobal.nowGameMode);

    public static void ShowStats()
    {
        PlaySound();
        SolitaireGlobal.ShowStats();
    }

    public static void OnVisualLayout() => DialogManager.Instance.GetDialog<LayoutsDialog>().Show(null);

    /// <summary>
    /// The compound assignment reads the stored value, inverts it, writes it back and yields the
    /// new value, which decides whether the switch sounds.
    /// </summary>
    public static void OnClearAllMode() => SoundIf(Switches.IsClearAllMode ^= true);

    public static void OnVisualPlayBackground(Action closed) => SoundAndGet<BackgroundDialog>().Show(closed);

    public static void OnVisualCardBacksSet(Action closed) => SoundAndGet<CardBackDialog>().Show(closed);

    /// <summary>
    /// The callbacks run in the order they are joined: the caller's first, then the game's change
    /// of card face.
    /// </summary>
    public static void OnVisualCardFacesSet(Action closed) =>
        SoundAndGet<CardFaceDialog>().Show(closed + SolitaireGlobal.ChangeCardFace);

    public static void OnHand()
    {
        SoundIf(Switches.IsHandSet ^= true);
        UpdateView();
    }

    public static void OnViewScore()
    {
        SoundIf(Switches.IsMoveTimeSet ^= true);
        UpdateView();
    }

    public static void OnHighLightFreeCard()
    {
        SoundIf(Switches.IsHighLightMode ^= true);
        SolitaireGlobal.HighLightFreeCards();
    }

    /// <summary>
    /// The flip is stored before PlaySound reads it, so switching sound on is heard and switching
    /// it off is silent.
    /// </summary>
    public static void OnSound() => SoundIf(Switches.IsSoundSet ^= true);

    public static void OnEffectSet() => SoundIf(Switches.IsEffectSet ^= true);

    /// <summary>This switch is the game's own, so it is the game that stores it.</summary>
    public static void OnAnimationCongratsScreen()
    {
        SoundIf(SolitaireGlobal.Deal.isCongratsScreenSet ^= true);
        SolitaireGlobal.PlayerPrefSet();
    }

    public static void OnAutoCompleteSet()
    {
        SoundIf(Switches.IsAutoCompleteSet ^= true);
        SolitaireGlobal.ResetAllowAutoComplete(false);
    }

    public static void OnPlayAutoHint() => SoundIf(Switches.IsAutoHintSet ^= true);

    public static void OnPlayAutoTapMove() => SoundIf(Switches.IsAutoTapMoveSet ^= true);

    public static void OnOrientation(int value)
    {
        // 0 and 1 are cast to Auto and Portrait; any other value, such as the third tab's 2,
        // becomes LandSpace.
        Switches.GameOrientationType =
            value is 0 or 1 ? (GameSettings.OrientationType)value : GameSettings.OrientationType.LandSpace;
        PlaySound();
    }

    public static void UpdateView()
    {
        SolitaireGlobal.GameSettingUpdateView();
        SolitaireGlobal.PlayerPrefSet();
    }

    public static void PlaySound()
    {
        // The settings rows have their own button sound turned off, so a tap there is heard only
        // through this call.
        if (Switches.IsSoundSet)
            SolitaireGlobal.GameSettingSoundUp();
    }

    private static void SoundIf(bool isOn)
    {
        if (isOn)
            PlaySound();
    }

    private static T SoundAndGet<T>()
        where T : Dialog, new()
    {
        PlaySound();
        return DialogManager.Instance.GetDialog<T>();
    }
}
