namespace Tarvello.StandIns;

/// <summary>A desktop has no share sheet, so this one offers the text for pasting anywhere.</summary>
internal sealed class ClipboardShareSheet : IShareSheet
{
    public void Share(string text, string title, Action<string?> done) => Reply.Later(it => it.Share, health =>
    {
        if (health == Health.Working)
            DialogManager.Instance.GetDialog<ShareDialog>().Show(text, title, done);
        else
            done(null);
    });
}
