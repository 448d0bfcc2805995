namespace Zomu.Client.Arena;

/// <summary>
/// The dan ranking's header: the last season's three best and the time left of this season, refreshed every minute
/// while shown. One refresh loop at most runs, however often the tab is selected.
/// </summary>
public sealed class UIArenaDanRankView : UIBaseView
{
    public const int RefreshPeriod = 60000;

    public readonly List<UIArenaLastRankItem> lastItems = new();
    public readonly UILabel? LestTime;
    private readonly Handler _refresh;

    public UIArenaDanRankView(GameObject go)
        : base(go)
    {
        for (var i = 0; i < 3; i++)
            if (go.FindCom("LestSeason/Player" + i) is { } slot) lastItems.Add(new UIArenaLastRankItem(slot));
        LestTime = go.FindThenScript<UILabel>("LestTime");
        _refresh = RefreshTime;
    }

    /// <summary>Whether the minute's refresh runs.</summary>
    public bool Looping { get; private set; }

    public override void UpdateView()
    {
        go.SetActive(true);
        var last = UIArenaDataMgr.instance.preRanks;
        for (var i = 0; i < lastItems.Count; i++)
        {
            if (i < last.Count && last[i] is { } entry) lastItems[i].UpdateItem(entry);
            else lastItems[i].UpdateItem();
        }
        RefreshTime();
        TimerManager.instance.RemoveHandler(_refresh);
        TimerManager.instance.DoLoop(RefreshPeriod, _refresh);
        Looping = true;
    }

    public override void HideView()
    {
        base.HideView();
        TimerManager.instance.RemoveHandler(_refresh);
        Looping = false;
    }

    private void RefreshTime()
    {
        if (LestTime != null) LestTime.text = UIArenaUtil.GetLestTime();
    }
}
