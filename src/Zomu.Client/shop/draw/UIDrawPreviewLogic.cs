namespace Zomu.Client.Shop;

/// <summary>The draw preview's logic: it needs no server data and follows no event.</summary>
public sealed class UIDrawPreviewLogic : UIBaseLogic<UIDrawPreviewPanel>
{
    public override void InitPanel()
    {
    }
}
