using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The security e-mail screen: the address (typed or picked from the preset entries), the mailed code, the send-code
/// countdown, the confirm and close buttons.
/// </summary>
public sealed class UIAccountQuestionPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnSend;
    public UIEventListener.VoidDelegate? OnOk;
    public UIEventListener.VoidDelegate? OnClose;
    public UIInput? InputEmail;
    public UIInput? InputCode;
    public GameObject? SendBtn;
    public UILabel? SendLabel;
    public GameObject? OKBtn;
    public GameObject? CloseBtn;
    public GameObject? QuickQues;
    public readonly List<UILabel> quickEntries = new();
    public readonly AccountCodeCountdown countdown = new();

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        InputEmail = gameObject.FindThenScript<UIInput>("Center/Center/InputYouQu");
        InputCode = gameObject.FindThenScript<UIInput>("Center/Center/InputYouAn");
        SendBtn = gameObject.FindCom("QuitSelectQu");
        SendLabel = gameObject.FindThenScript<UILabel>("QuitSelectQu/Label");
        OKBtn = gameObject.FindCom("OKBtn");
        CloseBtn = gameObject.FindCom("btnClose");
        QuickQues = gameObject.FindCom("QuickQues");
        countdown.Bind(SendBtn, SendLabel);
        if (gameObject.FindCom("QuickQues/Grid") is not { } grid) return;
        for (var i = 0; i < grid.transform.childCount; i++)
        {
            var entry = grid.FindCom("Ques" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var label = entry?.FindThenScript<UILabel>("Label");
            if (entry == null || label == null) continue;
            quickEntries.Add(label);
            MyEventListener.Get(entry).onClick = _ =>
            {
                InputEmail?.SetValue(label.text, false);
                HideQuick();
            };
        }
    }

    public override void AddDelegate()
    {
        if (SendBtn != null) MyEventListener.Get(SendBtn).onClick = go => OnSend?.Invoke(go);
        if (OKBtn != null) MyEventListener.Get(OKBtn).onClick = go => OnOk?.Invoke(go);
        if (CloseBtn != null) MyEventListener.Get(CloseBtn).onClick = go => OnClose?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        if (SDKChannel.IsEmailLogin()) InputEmail?.SetValue(SettingData.setting.accountName, false);
        countdown.Restore(UIAccountMgr.instance.bind_sendTime);
    }

    public override void OnHidePanel() => countdown.Stop();

    public void HideQuick() => QuickQues?.SetActive(false);
}
