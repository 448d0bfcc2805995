/*
 * Serves two modes, chosen by what InitData receives: an item makes it confirm a new request,
 * anything else shows the player's own request from the guild cache. InitData has to run before
 * OnShowPanel, which picks the item block and the texts by cfg. The button's tap goes through
 * OnChange to the logic, which reads isInChoice to either send the request or collect the pieces.
 */
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>The confirmation of a new fragment request, or the player's own request with what waits to be collected.</summary>
public sealed class UIGuildConfirmRequestPanel : UIBasePanel
{
    public VoidDelegate? OnClose;
    public VoidDelegate? OnChange;

    /// <summary>True: confirming a new request; false: the player's own request.</summary>
    public bool isInChoice;

    public UIGuildFragmentMessage? messageInfo;
    public UILabel? TitleName;
    public UILabel? ChangeLab;
    public ItemCfg? cfg;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    /// <summary>Whether given pieces wait for the asker to collect them.</summary>
    public static bool HasToCollect(UIGuildRecords.FragmentRequestRecord? mine) => mine != null && mine.receiveNum < mine.currNum;

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("Item") is { } item) messageInfo = new UIGuildFragmentMessage(item);
        TitleName = gameObject.FindThenScript<UILabel>("TitleName");
        ChangeLab = gameObject.FindThenScript<UILabel>("ChangeBtn/ChangeLab");
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
        if (gameObject.FindCom("ChangeBtn") is { } change) MyEventListener.Get(change).onClick = g => OnChange?.Invoke(g);
    }

    public override void InitData(PanelData? panelData)
    {
        // No data, or data of another type, becomes null here and so selects the own request.
        cfg = panelData?.data as ItemCfg;
        isInChoice = cfg != null;
    }

    public override void OnShowPanel()
    {
        if (cfg != null)
        {
            messageInfo?.UpdateItem(cfg, 0);
            SetTexts("UI_Guild_ConfirmRequest", "ui_Confirm");
            return;
        }
        var mine = UIGuildDataMgr.instance.myRequest;
        // This case still goes on to SetTexts, where HasToCollect(null) is false and the button
        // reads as confirm.
        if (mine == null)
        {
            OutLog.LogWarning("the own fragment request is not known; the confirmation shows no item");
            messageInfo?.Clear();
        }
        else if (ItemCfgHelper.instance.GetCfg(mine.requestItem) is { } item)
        {
            messageInfo?.UpdateItem(item, mine.currNum);
        }
        else
        {
            messageInfo?.ShowMissing(mine.requestItem);
        }
        // With 5 pieces given and 2 received the button offers to receive; with 5 and 5 it only
        // confirms.
        SetTexts("UI_Guild_MyRequest", HasToCollect(mine) ? "ui_Receive" : "ui_Confirm");
    }

    private void SetTexts(string title, string button)
    {
        if (TitleName != null) TitleName.text = Language.text(title);
        if (ChangeLab != null) ChangeLab.text = Language.text(button);
    }

    public override void OnHidePanel()
    {
        // isInChoice keeps its value, because the logic's Confirm reads it again after it has
        // asked for the panel to close.
        cfg = null;
        messageInfo?.Dispose();
        base.OnHidePanel();
    }
}
