using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The new-password screen: the account it is for, the mailed code, the new password twice and the send-code countdown.</summary>
public sealed class UIAccountChangePasswordPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnSend;
    public UIEventListener.VoidDelegate? OnOk;
    public UIEventListener.VoidDelegate? OnClose;
    public UILabel? Question;
    public UIInput? InputCode;
    public UIInput? InputPsw;
    public UIInput? InputPsw2;
    public GameObject? SendBtn;
    public UILabel? SendLabel;
    public GameObject? OKBtn;
    public GameObject? CloseBtn;
    public readonly AccountCodeCountdown countdown = new();

    /// <summary>The account name the lookup answered, shown and sent back with the new password.</summary>
    public string question = string.Empty;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Question = gameObject.FindThenScript<UILabel>("Center/Questions/Label");
        InputCode = gameObject.FindThenScript<UIInput>("Center/Center/InputAc");
        InputPsw = gameObject.FindThenScript<UIInput>("Center/Center/InputPsw");
        InputPsw2 = gameObject.FindThenScript<UIInput>("Center/Center/InputPsw2");
        SendBtn = gameObject.FindCom("SendBtn");
        SendLabel = gameObject.FindThenScript<UILabel>("SendBtn/Label");
        OKBtn = gameObject.FindCom("OKBtn");
        CloseBtn = gameObject.FindCom("btnClose");
        countdown.Bind(SendBtn, SendLabel);
    }

    public override void AddDelegate()
    {
        if (SendBtn != null) MyEventListener.Get(SendBtn).onClick = go => OnSend?.Invoke(go);
        if (OKBtn != null) MyEventListener.Get(OKBtn).onClick = go => OnOk?.Invoke(go);
        if (CloseBtn != null) MyEventListener.Get(CloseBtn).onClick = go => OnClose?.Invoke(go);
    }

    public override void InitData(PanelData? data) => question = data?.data as string ?? string.Empty;

    public override void OnShowPanel()
    {
        if (Question != null) Question.text = LabelTextUtil.Escape(question);
        countdown.Restore(UIAccountMgr.instance.change_sendTime);
    }

    public override void OnHidePanel() => countdown.Stop();

    public void Clear()
    {
        InputCode?.SetValue(string.Empty, false);
        InputPsw?.SetValue(string.Empty, false);
        InputPsw2?.SetValue(string.Empty, false);
    }
}
