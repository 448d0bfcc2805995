using Zomu.Client.City;

namespace Zomu.Client.Activities;

/// <summary>An offer that arrived away from the city, flashed as its button for three seconds over whatever shows.</summary>
public sealed class UIActivityDiscountFlashPanel : UIBasePanel
{
    /// <summary>How long the flash stays, ms of real time.</summary>
    public const int FlashTime = 3000;

    public UIMainNewActivityItem? item;
    public UIActivityRecords.RandomActivityInfoReply? data;

    private readonly Handler _close;

    public UIActivityDiscountFlashPanel() => _close = Hide;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.None);

    public override void OnBindPanelElements() => item = new UIMainNewActivityItem(gameObject.FindCom("Border/PART_LimitGift"), null);

    public override void InitData(PanelData? panelData) => data = panelData?.data as UIActivityRecords.RandomActivityInfoReply;

    public override void OnShowPanel()
    {
        if (data != null) item?.UpData(data);
        TimerManager.instance.RemoveHandler(_close);
        TimerManager.instance.DoOnce(FlashTime, _close);
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_close);
        item?.Hide();
        base.OnHidePanel();
    }
}
