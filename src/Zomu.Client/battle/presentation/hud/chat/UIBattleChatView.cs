namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The expression list in the settings bar's chat plane: one entry per battle expression of the table, built once
/// the first time the plane shows and never refreshed. Sending has no limit here; the server refuses what is too fast.
/// </summary>
public sealed class UIBattleChatView : Behaviour
{
    public const string GridPath = "Scroll View/Grid";
    public const string EntryView = "UI_Battle/Fiexd/PART_Chat";

    public UIGrid? grid;

    /// <summary>The entries made, in table order.</summary>
    public List<UIChatFaceItem> items { get; } = new();

    public override void Start()
    {
        grid = gameObject.FindThenScript<UIGrid>(GridPath);
        if (grid == null) return;
        if (AssetMgr.LoadUIPrefab(EntryView) is not { } template)
        {
            OutLog.LogError("the expression entry's view \"" + EntryView + "\" is missing; the expression list stays empty");
            return;
        }
        foreach (var row in ExpressionCfgHelper.instance.GetByType(ExpressionType.Battle))
        {
            var go = GameObjectUtil.AddChild(grid.gameObject, template);
            go.name = EntryView[(EntryView.LastIndexOf('/') + 1)..] + "_" + row.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ViewText.Localise(go);
            var item = go.AddComponent<UIChatFaceItem>();
            item.UpdateItem(row);
            items.Add(item);
        }
        grid.Reposition();
    }
}
