using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>The card's breakthrough trees, one per skill type, each drawn from the first tree of the card's group for its type.</summary>
public sealed class UiCardBreakthroughTrees : UiCardBreakthroughBaseView
{
    public UIGrid? Grid;
    public Dictionary<int, UIBreakthroughTree> GridDic = new();

    public List<BreakthroughCfg>? Trees { get; private set; }

    public UiCardBreakthroughTrees(UICardBreakthroughPanel panel, GameObject root)
        : base(panel, root)
    {
    }

    public override void InitPanel()
    {
        Grid = Root.GetComponent<UIGrid>();
        for (var k = 1; k <= Root.transform.childCount; k++)
        {
            if (Root.FindCom("ATT" + k.ToString(CultureInfo.InvariantCulture)) is { } tree) GridDic[k] = new UIBreakthroughTree(Panel, tree);
        }
    }

    public void UpCardData(List<BreakthroughCfg>? trees, PlayerCardRecord card)
    {
        Trees = trees;
        Card = card;
        UpData();
    }

    public override void UpData()
    {
        if (Card == null) return;
        foreach (var (type, tree) in GridDic)
        {
            if (Trees?.Find(t => (int)t.skillType == type) is { } row) tree.UpDataGrid(row, Card);
            else tree.Root.SetActive(false);
        }
        Grid?.Reposition();
    }

    /// <summary>Forgets every tree drawn, so another card's first draw selects nothing of this one's.</summary>
    public void Forget()
    {
        foreach (var tree in GridDic.Values) tree.Forget();
    }
}
