namespace Zomu.Client.Pve;

/// <summary>
/// One copy of a big type: its icon, name and opening days, greyed behind the closed marker on a day it is shut. A
/// click on an open copy opens its levels, a long press shows what it drops.
/// </summary>
public class UIActivityStageItem
{
    public const int PressDelay = 300;

    public ActivityStageCfg? data;
    public GameObject? gameObject;
    public UITexture? ActIconTexture;
    public GameObject? OpenGroup;
    public UILabel? LimitTips;
    public UILabel? CopyNameLabel;
    public UILabel? OpenTime;
    public GameObject? weikaifang;
    public GameObject? NeedItem;
    public UILabel? NeedItemValue;

    public UIActivityStageItem(GameObject go)
    {
        gameObject = go;
        ActIconTexture = go.FindThenScript<UITexture>("ActIconTexture");
        OpenGroup = go.FindCom("ActIconTexture");
        LimitTips = go.FindThenScript<UILabel>("ActIconTexture/LimitTips");
        CopyNameLabel = go.FindThenScript<UILabel>("CopyNameLabel");
        OpenTime = go.FindThenScript<UILabel>("OpenTime");
        weikaifang = go.FindCom("weikaifang");
        NeedItem = go.FindCom("ActIconTexture/NeedItem");
        NeedItemValue = go.FindThenScript<UILabel>("ActIconTexture/NeedItem/Value");
        var listener = MyEventListener.Get(go);
        listener.onClick = _ => OnClick();
        listener.AddDelayPress(OnPress, PressDelay);
    }

    /// <summary>Whether the copy can be entered today, on the server's day that starts at 04:00.</summary>
    public static bool IsOpenToday(ActivityStageCfg row) => row.openTime.Contains((DayOfWeek)TimerUtils.GetServerDayOfWeek());

    public void UpdateItem(ActivityStageCfg row)
    {
        data = row;
        gameObject?.SetActive(true);
        // named by its copy, so a guide step or a script can point at one copy
        if (gameObject != null) gameObject.name = "CopyActivity" + row.id;
        if (ActIconTexture != null) ActIconTexture.mainTexture = AssetMgr.LoadTexture(row.Icon);
        LabelText.SetText(LimitTips, row.LimitTips);
        LabelText.SetText(CopyNameLabel, row.FubenName);
        LabelText.SetText(OpenTime, row.OpenTips);
        LabelText.SetText(NeedItemValue, row.needTicket.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var open = IsOpenToday(row);
        OpenGroup?.SetActive(open);
        NeedItem?.SetActive(open);
        weikaifang?.SetActive(!open);
    }

    public void Hide() => gameObject?.SetActive(false);

    private void OnClick()
    {
        if (data == null || !IsOpenToday(data)) return;
        if (UIActivityStageDataMgr.instance.RestCount(data.bigType) < 1)
        {
            UIDialog.Show(Language.text("ui_copyActivity_countNotEnough"));
            return;
        }
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChooseDifficulty, new PanelData(data));
    }

    private void OnPress(GameObject go, bool pressed)
    {
        if (pressed && data != null) MessageCenter.PostMessage(EMessage.CopyActivity_ShowTips, data, true);
    }
}
