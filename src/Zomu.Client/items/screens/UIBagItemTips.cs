namespace Zomu.Client.Items;

/// <summary>What touching an item shows: the choose-one panel of an item used by choosing a reward, the details popup of anything else.</summary>
public static class UIBagItemTips
{
    /// <summary>Shows the tips of <paramref name="data"/>; nothing when it holds neither an item nor a card.</summary>
    public static void Open(UIBagItemDetailsData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.ItemCfg == null && data.CardCfg == null) return;
        if (data.ItemCfg is { canUse: 2 } chooseOne)
        {
            // the choose-one panel shows the box's options for information: a use count of 0 offers no confirm
            ShowChooseOne(chooseOne, 0);
            return;
        }
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(data));
    }

    /// <summary>The choose-one panel for <paramref name="count"/> boxes, shown by the panel manager itself (it has no logic).</summary>
    public static void ShowChooseOne(ItemCfg box, int count) =>
        UIManager.Instance?.ShowPanel<UIBagItemSelectUse>(EPanelID.ItemSelectUse, new PanelData(box, count), null);
}
