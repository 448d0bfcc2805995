namespace Zomu.Client.UI.Framework;

/// <summary>A panel's layer and background mask, set by each screen in its <c>InitPanelProperty</c>.</summary>
public struct UIPanelProperty
{
    public UIPanelType panelType;
    public UIPanelBgMode bgMode;

    public UIPanelProperty(UIPanelType panelType, UIPanelBgMode bgMode)
    {
        this.panelType = panelType;
        this.bgMode = bgMode;
    }

    public static UIPanelProperty Create() => new(UIPanelType.Secondary, UIPanelBgMode.None);
}
