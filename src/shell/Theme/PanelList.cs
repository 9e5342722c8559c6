namespace Tarvello;

/// <summary>The scrolling part of a <see cref="Panel"/>. Its thumb runs in the margin, clear of the rows.</summary>
public sealed class PanelList : ScrollView
{
    public PanelList(Node content)
        : base(content)
    {
        content.Margin = Insets.Symmetric(Theme.Gap, 0);
        this.Growing().At(Anchor.Fill, Insets.Symmetric(-Theme.Gap, 0));
    }
}
