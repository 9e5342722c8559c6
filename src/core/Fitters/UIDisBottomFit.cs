namespace Tarvello;

/// <summary>Lifts a node that ignores the reserved strip above the medium-rectangle ad. It never lowers one.</summary>
public sealed class UIDisBottomFit : Component
{
    protected override void OnEnabled()
    {
        var disBottom = SDKManager.GetShowMRecDisBottom();
        LDebug.Log($"BottomFit disBottom:{disBottom},rect.offsetMin:{OffsetMin()}");
        if (disBottom > 0)
            Node.Margin = Node.Margin with { Bottom = Math.Max(Node.Margin.Bottom, disBottom / Screen.PixelsPerUnit) };
        LDebug.Log($"BottomFit rect.offsetMin:{OffsetMin()}");
    }

    private (float, float) OffsetMin() => (Node.Margin.Left, Node.Margin.Bottom);
}
