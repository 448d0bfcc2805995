namespace Zomu.Client.Cards;

/// <summary>
/// One node cell of a tree: locked before it starts, marked at its top level, its level in between. A cell whose
/// level changed with a redraw becomes the selection, so a node that just rose (or the next one that just started)
/// shows in the strip.
/// </summary>
public sealed class UIBreakthroughNodeItem : SlotGroupItem
{
    public GameObject? Select;
    public GameObject? UnLock;
    public UITexture? IconTexture;
    public UILabel? MoldLv;
    public GameObject? MaxLv;
    public UISprite? Mold;
    public BreakthroughNodeState? item;

    public override void OnBindItemElements(GameObject go)
    {
        base.OnBindItemElements(go);
        Select = go.FindCom("Select");
        UnLock = go.FindCom("UnLock");
        MaxLv = go.FindCom("MaxLv");
        MaxLv?.SetActive(false);
        IconTexture = go.FindThenScript<UITexture>("IconTexture");
        MoldLv = go.FindThenScript<UILabel>("MoldLv");
        Mold = go.GetComponent<UISprite>();
        MyEventListener.Get(go).onClick = _ => MessageCenter.PostMessage(EMessage.TuPo_Item, this);
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is not BreakthroughNodeState next) return;
        var changed = item != null && item.BackLevel() != next.BackLevel();
        item = next;
        UnLock?.SetActive(!next.IsTuPo);
        MaxLv?.SetActive(next.IsFullLevel);
        if (next.Breach is { } row) BreakthroughLook.Node(Mold, IconTexture, row);
        if (MoldLv != null)
        {
            MoldLv.gameObject.SetActive(!next.IsFullLevel && next.IsTuPo);
            if (next.IsTuPo && !next.IsFullLevel) MoldLv.text = Language.text("UI_JiTan_Level", next.Breach?.nodeLevel ?? 0);
        }
        if (changed) MessageCenter.PostMessage(EMessage.TuPo_Item, this);
    }

    /// <summary>Forgets the node it showed; the cell stays bound, so the next draw posts no change.</summary>
    public void Forget() => item = null;
}
