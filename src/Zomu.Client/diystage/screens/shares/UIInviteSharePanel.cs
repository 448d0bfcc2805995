namespace Zomu.Client.Diystage;

/// <summary>
/// The invitation share: the player's invitation code on the screen (the welfare row's content for a player without
/// one), captured ten frames after showing into "FriendsShare" and handed to the platform with the code.
/// </summary>
public class UIInviteSharePanel : UIBasePanel
{
    public const string PictureFile = "FriendsShare";

    private UILabel? _code;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _code = gameObject.FindThenScript<UILabel>("CodeLabel");
        if (gameObject.FindCom("Closed_Btn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.inviteSharePanel);
    }

    public override void OnShowPanel()
    {
        var code = PlayerData.playerVo?.code;
        if (_code != null) _code.text = LabelTextUtil.Escape(code ?? NoCodeText());
        ShareCapture.Start(PictureFile, () => Text(code));
    }

    /// <summary>What a player without a code sees: the content of the redeem-code page's welfare row.</summary>
    public static string NoCodeText() => UIWelfareDataMgr.GetConfig(UIWelfareType.RedeemCode) is { } row ? row.Content : string.Empty;

    public static string Text(string? code) => Language.text("UI_FriendsShare", code ?? string.Empty);
}
