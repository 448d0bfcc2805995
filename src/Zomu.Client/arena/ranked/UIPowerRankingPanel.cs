namespace Zomu.Client.Arena;

/// <summary>
/// The players of the highest combat power and the player's place among them, drawn from the last ranking received at
/// each showing. Holding an entry shows that player's cards beside it.
/// </summary>
public sealed class UIPowerRankingPanel : UIBasePanel
{
    public readonly List<UIPowerRankingItem> item = new();
    public UILabel? myRank;
    public UIGuildTipsHeroView? tipHeroView;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        myRank = gameObject.FindThenScript<UILabel>("myRank");
        if (gameObject.FindCom("Grid") is { } grid)
        {
            for (var i = 0; i < grid.transform.childCount; i++)
                if (grid.FindCom("LikeItem" + i) is { } entry) item.Add(new UIPowerRankingItem(entry, this));
        }
        if (gameObject.FindCom("TipsHero") is { } tips)
        {
            tipHeroView = new UIGuildTipsHeroView(tips);
            tips.SetActive(false);
        }
    }

    public override void OnShowPanel()
    {
        var power = UIRankArenaDataMgr.instance.powerInfo;
        if (myRank != null) myRank.text = Language.text("ui_my_rank", power?.myRank ?? 0);
        var list = power?.ranklist ?? new List<PowerRankingEntry>();
        for (var i = 0; i < item.Count; i++)
        {
            if (i < list.Count) item[i].Updata(list[i]);
            else item[i].Hide();
        }
    }

    /// <summary>A finger down on an entry shows its player's cards beside it; up hides them.</summary>
    public void ShowCards(UIPowerRankingItem entry, bool down)
    {
        if (tipHeroView == null) return;
        tipHeroView.go.SetActive(down);
        if (down) tipHeroView.UpdateView(entry.vo?.infos, entry.go);
    }

    public override void OnHidePanel()
    {
        tipHeroView?.go.SetActive(false);
        foreach (var entry in item)
            if (entry.PlayerIcon != null) entry.PlayerIcon.mainTexture = null;
        base.OnHidePanel();
    }
}
