/*
 * Shows one rank bracket's title and rewards, rebuilt from its settings row each time the grid
 * updates it.
 */
namespace Zomu.Client.Pve;

/// <summary>A rank bracket of the hunt screen: its title and its reward items.</summary>
public sealed class UIMiracleBattleItem : GridPartItem
{
    public DefenseWarRankCfg? cfg;
    public UILabel? TipsLabel;
    public UIItemGrid<UIBagItem>? item;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        TipsLabel = go.FindThenScript<UILabel>("Tittt/Label");
        if (go.FindCom("Grid") is { } grid) item = new UIItemGrid<UIBagItem>(grid, "UI_Bag/PART_Item", null, parent);
    }

    public override void UpdateItem(object? itemData)
    {
        cfg = itemData as DefenseWarRankCfg;
        // An item that is not a settings row leaves the title and rewards as they were.
        if (cfg == null) return;
        // The title's language key ends in the row's id, so id 3 reads "UI_qiji_First3"; each
        // bracket needs its own key.
        if (TipsLabel != null) TipsLabel.text = Language.text("UI_qiji_First" + cfg.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var rewards = new List<object?>();
        foreach (var reward in cfg.reward) rewards.Add(new UIBagItemData(reward));
        item?.UpdateList(rewards, true);
    }
}
