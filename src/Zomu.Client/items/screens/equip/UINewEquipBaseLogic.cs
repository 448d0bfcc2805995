using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The making catalogue's logic; the catalogue does its work itself.</summary>
public sealed class UINewEquipBaseLogic : UIBaseLogic<UINewEquipBasePanel>
{
    public override void InitPanel()
    {
    }
}
