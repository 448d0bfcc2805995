/*
 * Fills the level-up view from the current player record each time it is shown. Binding looks up
 * the widgets once and wires the close button to a callback that the logic class assigns. Showing
 * then reads the player's level and uses it to look up both the unlocked feature and the ticket
 * row. Widgets that were not found are skipped, so a partial view still shows the rest.
 */
using System.Globalization;

namespace Zomu.Client.UI;

/// <summary>The level-up panel: the player's head and name, the level reached, what it unlocked, and the new ticket numbers.</summary>
public class UILevelUpPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnClose;
    public UITexture? PlayerIcon;
    public UILabel? PlayerName;
    public UILabel? NowLevel;
    public GameObject? Unlock;
    public UILabel? UnlockText;
    public UILabel? MaxLabel;
    public UILabel? AddLabel;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Tertiary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        PlayerIcon = gameObject.FindThenScript<UITexture>("Settle/MyTeamIcon");
        PlayerName = gameObject.FindThenScript<UILabel>("Settle/MyName");
        NowLevel = gameObject.FindThenScript<UILabel>("LevelUp/Label");
        Unlock = gameObject.FindCom("Unlock");
        UnlockText = gameObject.FindThenScript<UILabel>("Unlock/Label");
        MaxLabel = gameObject.FindThenScript<UILabel>("Ruchanquan/MaxLabel");
        AddLabel = gameObject.FindThenScript<UILabel>("Ruchanquan/AddLabel");
        // The lambda reads OnClose at click time, so the callback may be assigned after binding.
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        var player = PlayerData.playerVo;
        // Everything below needs the player record, so without one the panel asks to be hidden and
        // leaves its widgets untouched.
        if (player == null)
        {
            EngineLog.Error("level-up panel: no player record; it closes");
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LevelUp);
            return;
        }
        if (PlayerIcon != null) PlayerIcon.mainTexture = string.IsNullOrEmpty(player.icon) ? null : AssetMgr.LoadIcon(player.icon);
        if (PlayerName != null) PlayerName.text = LabelTextUtil.Name(player.name);
        if (NowLevel != null) NowLevel.text = Language.text("ui_friend_level", player.level);
        // No row for this level hides the whole unlock block, so the old text left in its label is
        // not seen.
        var unlocked = ModuleOpenCfgHelper.instance.GetCfgByLevel(player.level);
        Unlock?.SetActive(unlocked != null);
        if (unlocked != null && UnlockText != null) UnlockText.text = Language.text("ui_levelUp_unlock", unlocked.Name);
        var tickets = TeamExpCfgHelper.instance.GetCfg(player.level);
        if (tickets == null) EngineLog.Warning("level-up panel: no ticket row for level " + player.level + "; the ticket numbers stay empty");
        // Without a ticket row both labels are emptied, or they would keep numbers from an earlier
        // show; an addTicket of 5 reads "+5".
        if (AddLabel != null) AddLabel.text = tickets == null ? string.Empty : "+" + tickets.addTicket.ToString(CultureInfo.InvariantCulture);
        if (MaxLabel != null) MaxLabel.text = tickets == null ? string.Empty : "=" + tickets.maxTicket.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnHidePanel()
    {
        // Drops the panel's reference to the icon; the next show assigns it again.
        if (PlayerIcon != null) PlayerIcon.mainTexture = null;
    }
}
