/*
 * Binding caches the label and dot, UpdateItem stores the pass that the panel's OnTapChange reads
 * back, and RefreshMark can rerun alone.
 */
namespace Zomu.Client.Activities;

/// <summary>One pass's tab: its name and its red dot.</summary>
public sealed class UIBattlePassTabItem : GridPartItem
{
    public BattlePassCfg? cfg;
    public UILabel? name;
    public GameObject? Mark;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        name = go.FindThenScript<UILabel>("Label");
        Mark = go.FindCom("Mark");
    }

    public override void UpdateItem(object? itemData)
    {
        if (gameObject != null) gameObject.name = "tab" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cfg = itemData as BattlePassCfg;
        // Without a pass the old name and dot stay, but OnTapChange ignores the tab.
        if (cfg == null) return;
        LabelText.SetText(name, Language.text(cfg.title));
        RefreshMark();
    }

    /// <summary>
    /// Looks up the pass's type, not its id; an unbound tab hides its dot.
    /// </summary>
    public void RefreshMark() => Mark?.SetActive(cfg != null && UIBattlePassDataMgr.instance.BattlePassTypeRedPoint.Contains(cfg.type));
}
