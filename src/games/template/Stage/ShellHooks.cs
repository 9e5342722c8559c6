namespace Tarvello.Games;

/// <summary>The shell's hooks that every game answers alike, by passing them to its screen or its records.</summary>
public abstract class ShellHooks(GameDescription description, DealState state) : StageManagerBase
{
    private readonly PlayerPrefAPI _settings = new(description, state);

    public GameDescription Description { get; } = description;

    /// <summary>What the game and the shell tell each other about the deal.</summary>
    public DealState State { get; } = state;

    public StatsSettings Stats { get; } = new(description);
    public abstract StageScreen Scene { get; }
    public StageView View => Scene.View;
    public HUDController Hud => Scene.Hud;
    public PopUpManager PopUps => Scene.PopUps;
    public GameSounds Sounds => Description.Sounds;

    public override void SettingUpdateView() => Scene.UpdateViewSettings();

    public override void ChangeCardFace() => View.UpdateViewSettings();

    public override void HighLightFreeCards() => View.UpdateViewSettings();

    public override void PlayerPrefSet() => _settings.Set();

    public override void SettingSoundUp() => Sounds.Button?.Invoke();

    public override void ShowStats() => PopUps.ShowStats();

    public override void ShowRule() => PopUps.ShowRule();

    public override void ShowPlayBackground(Action? onClose) => PopUps.ShowPlayBackground(SettingUpdateView + onClose);

    public override void ShowCardBack(Action? onClose) => PopUps.ShowCardBack(SettingUpdateView + onClose);

    public override void ShowCardFace(Action? onClose) =>
        PopUps.ShowCardFace((Action)PlayerPrefSet + SettingUpdateView + onClose);

    public override void PopUpManagerShowDialog(
        Phrase headData, Phrase infoData, IReadOnlyList<ResultButtonData> buttonData) =>
        PopUps.ShowDialog(headData, infoData, buttonData);

    // This comes before the shell applies the presets of the mode, which must have the last word.
    protected override void OnCreated() => _settings.Get();
}
