using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The register or bind screen: the account, the password twice, the confirm and close buttons and the mode's title.</summary>
public sealed class UICreateAccountPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnConfirm;
    public UIEventListener.VoidDelegate? OnClose;
    public UIInput? InputAc;
    public UIInput? InputPsw;
    public UIInput? InputPsw2;
    public UILabel? Title;
    public GameObject? BindBtn;
    public GameObject? CloseBtn;
    public UIAccountCreatePanelType type;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        InputAc = gameObject.FindThenScript<UIInput>("Center/Center/InputAc");
        InputPsw = gameObject.FindThenScript<UIInput>("Center/Center/InputPsw");
        InputPsw2 = gameObject.FindThenScript<UIInput>("Center/Center/InputPsw2");
        Title = gameObject.FindThenScript<UILabel>("Title/Label");
        BindBtn = gameObject.FindCom("BindBtn");
        CloseBtn = gameObject.FindCom("btnClose");
    }

    public override void AddDelegate()
    {
        if (BindBtn != null) MyEventListener.Get(BindBtn).onClick = go => OnConfirm?.Invoke(go);
        if (CloseBtn != null) MyEventListener.Get(CloseBtn).onClick = go => OnClose?.Invoke(go);
    }

    public override void InitData(PanelData? data)
    {
        type = data?.data is UIAccountCreatePanelType t ? t : UIAccountCreatePanelType.CreateAccount;
        if (Title != null) Title.text = Language.text(type == UIAccountCreatePanelType.Bind ? "ui_account_BindTitle" : "ui_account_CreateTitle");
    }
}
