namespace Tarvello.Games;

/// <summary>Shows the player's name in the calendar, and opens the window that changes it.</summary>
public sealed class NicknameButton : Button
{
    public NicknameButton(GameProgress progress, PopUpManager popUps)
        : base(Theme.Plain, Phrase.Fixed(progress.PlayerName), null, "user")
    {
        (Name, Label.Spans) = ("Nickname", false);
        Clicked += () => popUps.Show(
            () => new InputWindowScreen(progress.PlayerName, Save, popUps.Close), PopUpAnimator.Direction.FromRight);

        void Save(string name) => Label.Phrase = Phrase.Fixed(progress.PlayerName = name);
    }
}
