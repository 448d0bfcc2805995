using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// One team copy of the list: its picture, name, level limit, first drop and ticket cost; while its window is open a
/// count-down to the window's end on the real-time timer, while closed its hours and date on a grey cell that still
/// takes clicks. A new copy or the cell's disposal stops the count-down.
/// </summary>
public sealed class UITeamStageItem : GridPartItem, IReleasable
{
    public TeamStageCfg? data;
    public bool isOpen;

    /// <summary>Seconds left of the current window.</summary>
    public long SengYuTime;

    public UISprite? Icon;
    public UILabel? NameLabel;
    public GameObject? ING;
    public UILabel? LevelLabel;
    public UIBagItem? drop;
    public UILabel? TimeLabel;
    public UILabel? DateLabel;
    public UILabel? CostLabel;

    private readonly Handler _tick;

    public UITeamStageItem()
    {
        _tick = Tick;
    }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        Icon = go.FindThenScript<UISprite>("Icon");
        NameLabel = go.FindThenScript<UILabel>("Name");
        ING = go.FindCom("ING");
        LevelLabel = go.FindThenScript<UILabel>("LevelLabel");
        if (go.FindCom("PART_Item") is { } cell) drop = new UIBagItem(cell);
        TimeLabel = go.FindThenScript<UILabel>("TimeLabel");
        DateLabel = go.FindThenScript<UILabel>("DateLabel");
        CostLabel = go.FindThenScript<UILabel>("Cost/Num");
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    public override void UpdateItem(object? itemData)
    {
        data = itemData as TeamStageCfg;
        // scripts and the guide find a copy's cell by its place in the list
        if (gameObject != null) gameObject.name = "Copy" + index.ToString(CultureInfo.InvariantCulture);
        TimerManager.instance.RemoveHandler(_tick);
        LabelText.SetText(TimeLabel, string.Empty);
        if (data == null) return;
        var now = TimerUtils.GetServerTime();
        if (Icon != null) Icon.spriteName = data.Icon;
        LabelText.SetText(NameLabel, data.FubenName);
        SetOpenStatus();
        LabelText.SetText(LevelLabel, Language.text("ui_teamCopy_limitLv", data.openLv));
        if (data.dropCfg is [var first, ..]) drop?.UpdateItem(first);
        else drop?.UpdateItem();
        if (isOpen)
        {
            SengYuTime = TimerUtils.GetTimeCha(TeamStageOpeningHours.EndHour(data, now));
            Tick();
            if (SengYuTime >= 1) TimerManager.instance.DoLoop(1000, _tick);
        }
        else
        {
            LabelText.SetText(TimeLabel, TeamStageOpeningHours.HoursText(data));
        }
        LabelText.SetText(DateLabel, TeamStageOpeningHours.DateText(TeamStageOpeningHours.DateOf(data, now)));
        LabelText.SetText(CostLabel, data.costCoupon.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The open marker while the window is open, the date and a grey cell while it is closed.</summary>
    public void SetOpenStatus()
    {
        SengYuTime = 0;
        isOpen = data != null && TeamStageOpeningHours.IsOpen(data, TimerUtils.GetServerTime());
        ING?.SetActive(isOpen);
        if (DateLabel != null) DateLabel.gameObject.SetActive(!isOpen);
        ColorUtil.GrayLook(gameObject, !isOpen);
    }

    /// <summary>One second of the count-down; at its end the cell closes and the label keeps its last text.</summary>
    public void Tick()
    {
        SengYuTime--;
        LabelText.SetText(TimeLabel, TimerUtils.toTimeString(SengYuTime));
        if (SengYuTime >= 1) return;
        TimerManager.instance.RemoveHandler(_tick);
        SetOpenStatus();
    }

    public void Dispose()
    {
        TimerManager.instance.RemoveHandler(_tick);
        drop?.Dispose();
    }

    private void OnClick()
    {
        if (data == null) return;
        isOpen = TeamStageOpeningHours.IsOpen(data, TimerUtils.GetServerTime());
        if (!isOpen)
        {
            UIDialog.Show("ui_teamCopy_notOpen");
            return;
        }
        if ((PlayerData.playerVo?.level ?? 0) < data.openLv)
        {
            NetResultCode.TipResult(EResultCode.error_player_lv_not_enough);
            return;
        }
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TCopyInfo, new PanelData(data));
    }
}
