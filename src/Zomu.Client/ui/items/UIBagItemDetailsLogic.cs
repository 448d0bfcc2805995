namespace Zomu.Client.UI;

/// <summary>The item details popup's logic; the popup does all its work itself.</summary>
public sealed class UIBagItemDetailsLogic : UIBaseLogic<UIBagItemDetailsPanel>
{
    public override void InitPanel()
    {
    }
}
