namespace Zomu.Client.Activities;

/// <summary>The time-treasure event and the limited-time offers as the server last sent them; dropped at a forced logout.</summary>
public sealed class UIActivityDataMgr : PureSingletonForcible<UIActivityDataMgr>
{
    /// <summary>The time-treasure event; none until its first reply.</summary>
    public UIActivityNetVo.LimitTimeActivitySVo? limitTimeActivityVo;

    /// <summary>The running offers; none until the offer list's first reply.</summary>
    public UIActivityNetVo.RandomActivitySvo? randomActivityInfos;

    /// <summary>The hub opens the last listed offer once per login, on its first refresh that finds offers.</summary>
    public bool isOneOpen = true;

    /// <summary>An offer that arrived while a guide or a battle ran, shown on the hub's next refresh.</summary>
    public UIActivityNetVo.RandomActivityInfoSvo? newRandomInfo;

    public void SetLimitTimeData(UIActivityNetVo.LimitTimeActivitySVo vo)
    {
        limitTimeActivityVo = vo;
        MessageCenter.PostMessage(EMessage.Activity_LimitTimeTreasure);
    }

    /// <summary>A pushed offer: listed, then shown at once on the hub, kept for later during a guide or a battle, else flashed.</summary>
    public void SetRandomActivityInfo(UIActivityNetVo.RandomActivityInfoSvo? data)
    {
        if (data == null) return;
        randomActivityInfos ??= new UIActivityNetVo.RandomActivitySvo();
        if (!randomActivityInfos.infoSvo.Exists(o => o.currRandomActivityId == data.currRandomActivityId)) randomActivityInfos.infoSvo.Add(data);
        var guide = UIGuidePlayMgr.instance.IsGuidePlaying;
        if (!guide && UIManager.Instance?.IsOnShowing(EPanelID.MainCity) == true) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.DiscountActivity, new PanelData(data));
        else if (guide || HBattleDataMgr.IsBattleScene) newRandomInfo = data;
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.DiscountActivityFlash, new PanelData(data));
        MessageCenter.PostMessage(EMessage.ActivityBtn);
    }

    public void DeletRandomActivityInfo(UIActivityNetVo.NewRandomActivityInfoSvo? data)
    {
        if (data == null) return;
        var list = randomActivityInfos?.infoSvo;
        var i = list?.FindIndex(o => o.currRandomActivityId == data.giftId) ?? -1;
        if (i >= 0) list!.RemoveAt(i);
        MessageCenter.PostMessage(EMessage.ActivityBtn);
        MessageCenter.PostMessage(EMessage.ISActivityBtn);
    }
}
