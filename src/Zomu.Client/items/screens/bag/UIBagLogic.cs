using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The bag's logic: the screen does its own work; the logic gives it the synthesis toggle's action.</summary>
public sealed class UIBagLogic : UIBaseLogic<UIBagPanel>
{
    public override void InitPanel()
    {
        if (panel is { } p) p.OnSynthesis = p.OnToggle;
    }
}
