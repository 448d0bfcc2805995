namespace Zomu.Client.UI;

/// <summary>A screen whose item cells can be selected: the cells write the selected entry or template here.</summary>
public class BagSelectBase : UIBasePanel
{
    public GoodsRecord? Onselect;
    public ItemCfg? OnSelectCfg;
}
