/*
 * Shows another member's fragment request and offers the player a button to give to it. InitData
 * keeps the request passed at opening, and OnShowPanel fills the texts from it and from the
 * player's bag. The buttons only raise OnClose and OnGive, which UIGuildGiveFragmentLogic sets; it
 * reads curData back when the gift is made.
 */
using System.Globalization;
using static Zomu.Client.Guild.UIGuildRecords;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>The gift of one piece to another member's request: the fragment, what the player holds of it and the guild money a gift brings.</summary>
public sealed class UIGuildGiveFragmentPanel : UIBasePanel
{
    public VoidDelegate? OnClose;
    public VoidDelegate? OnGive;
    public UIGuildFragmentMessage? messageInfo;
    public UILabel? TitleName;
    public UILabel? IhaveNum;
    public UILabel? MoneyNum;
    public FragmentRequestRecord? curData;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("Item") is { } item) messageInfo = new UIGuildFragmentMessage(item);
        TitleName = gameObject.FindThenScript<UILabel>("TitleName");
        IhaveNum = gameObject.FindThenScript<UILabel>("IhaveNum");
        MoneyNum = gameObject.FindThenScript<UILabel>("Money/MoneyNum");
        // Written once at binding, as the reward comes from the world rules and not from the
        // request.
        if (MoneyNum != null) MoneyNum.text = WorldRule.guild_givePiece_moneyNum.ToString(CultureInfo.InvariantCulture);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
        if (gameObject.FindCom("GiveBtn") is { } give) MyEventListener.Get(give).onClick = g => OnGive?.Invoke(g);
    }

    /// <summary>
    /// A payload of another type, or none, leaves curData null; OnShowPanel then fills nothing and
    /// the give button sends nothing.
    /// </summary>
    public override void InitData(PanelData? panelData) => curData = panelData?.data as FragmentRequestRecord;

    public override void OnShowPanel()
    {
        if (curData == null) return;
        // A fragment without an item row is passed on by its bare id, and the title and the held
        // count below are still filled.
        if (ItemCfgHelper.instance.GetCfg(curData.requestItem) is { } item) messageInfo?.UpdateItem(item, curData.currNum);
        else messageInfo?.ShowMissing(curData.requestItem);
        if (TitleName != null) TitleName.text = Language.textLiteral("ui_guild_otherWant", LabelTextUtil.ShortName(curData.playerName));
        if (IhaveNum != null) IhaveNum.text = UIBagDataMgr.instance.GetItemNum(curData.requestItem).ToString(CultureInfo.InvariantCulture);
    }

    public override void OnHidePanel()
    {
        messageInfo?.Dispose();
        base.OnHidePanel();
    }
}
