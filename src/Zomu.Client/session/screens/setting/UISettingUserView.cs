/*
 * Shows the player's record on the user tab and passes its button clicks to handlers set from
 * outside. The constructor finds the controls and wires the buttons; Refresh then draws everything
 * from PlayerData. The smaller refresh methods redraw one part each, so the settings logic can
 * call them when a single value changes. Dispose drops the pictures when the screen hides, and
 * RefreshIcon loads them again.
 */
using System.Globalization;

namespace Zomu.Client.Session;

/// <summary>The settings screen's user tab: the player's record, the server, the guild, portrait and title, and the account buttons.</summary>
public sealed class UISettingUserView : IReleasable
{
    /// <summary>
    /// These handlers are null until the settings logic sets them, and a click before that does
    /// nothing.
    /// </summary>
    public UIEventListener.VoidDelegate? OnSetName;
    public UIEventListener.VoidDelegate? OnBinding;
    public UIEventListener.VoidDelegate? OnQuitGuild;
    public UIEventListener.VoidDelegate? OnChangeHead;
    public UIEventListener.VoidDelegate? OnChangeTitle;
    public UIEventListener.VoidDelegate? OnLogout;
    public readonly GameObject root;
    public UIInput? InputName;
    public UILabel? playerName;
    public UILabel? playerID;
    public UILabel? PlayerServerId;
    public GameObject? SetGuild;
    public UILabel? GuildName;
    public UITexture? PlayerIcon;
    public UITexture? TitleBox;
    public UIProgressBar? PlayerExp;
    public UILabel? PlayerLevel;
    public UILabel? VipLevel;
    public UILabel? BindLabel;
    public GameObject? BindBtn;

    public UISettingUserView(GameObject root)
    {
        this.root = root;
        InputName = root.FindThenScript<UIInput>("SetName/InputName");
        playerName = root.FindThenScript<UILabel>("SetName/InputName/Label");
        PlayerServerId = root.FindThenScript<UILabel>("SetName/PlayerServerId");
        playerID = root.FindThenScript<UILabel>("SetID/IDNum");
        BindBtn = root.FindCom("SetID/ChangeBtn");
        BindLabel = root.FindThenScript<UILabel>("SetID/ChangeBtn/Label");
        SetGuild = root.FindCom("SetGuild");
        GuildName = root.FindThenScript<UILabel>("SetGuild/GuildName");
        PlayerIcon = root.FindThenScript<UITexture>("PlayerInfor/PlayerIcon/Icon");
        TitleBox = root.FindThenScript<UITexture>("PlayerInfor/PlayerIcon/TitleBox");
        PlayerExp = root.FindThenScript<UIProgressBar>("PlayerInfor/PlayerExp/EXP");
        PlayerLevel = root.FindThenScript<UILabel>("PlayerInfor/PlayLv");
        VipLevel = root.FindThenScript<UILabel>("PlayerInfor/PlayVip/Label");
        // Each lambda reads its field at the click, so the handlers can be set after the view is
        // built. Passing the field itself would fix the null it holds now.
        Listen("SetName/ChangeBtn", go => OnSetName?.Invoke(go));
        Listen("SetID/ChangeBtn", go => OnBinding?.Invoke(go));
        Listen("SetGuild/ChangeBtn", go => OnQuitGuild?.Invoke(go));
        Listen("PlayerInfor/ChangeIcon", go => OnChangeHead?.Invoke(go));
        Listen("PlayerInfor/ChangeTitle", go => OnChangeTitle?.Invoke(go));
        Listen("LogoutBtn", go => OnLogout?.Invoke(go));
    }

    private void Listen(string path, UIEventListener.VoidDelegate click)
    {
        // A button missing from the prefab is skipped, and the others still work.
        if (root.FindCom(path) is { } button) MyEventListener.Get(button).onClick = click;
    }

    public void Show(bool shown) => root.SetActive(shown);

    public void Refresh()
    {
        Show(true);
        // Without a player record the tab is shown but its labels and pictures stay as they were.
        if (PlayerData.playerVo is not { } player) return;
        if (playerID != null) playerID.text = player.guid.ToString(CultureInfo.InvariantCulture);
        RefreshGuild();
        RefreshName();
        RefreshIcon();
        if (PlayerServerId != null) PlayerServerId.text = ServerLabel(player.serverId);
        RefreshLevel();
        if (VipLevel != null) VipLevel.text = "VIP " + player.vipLevel.ToString(CultureInfo.InvariantCulture);
        RefreshBind();
    }

    /// <summary>The server's name from the ranked arena's list, only for servers the rules list for display.</summary>
    public static string ServerLabel(int serverId)
    {
        // A server that is not on the display list gets an empty label, and so does one the arena
        // has no name for.
        if (!WorldRule.client_display_severId.Contains(serverId)) return string.Empty;
        var key = Arena.UIRankArenaDataMgr.instance.ServerName(serverId);
        // The arena gives a language key, which is turned into text here.
        return key == null ? string.Empty : Language.text(key);
    }

    public void RefreshGuild()
    {
        if (PlayerData.playerVo is not { } player) return;
        // A guild id of 0 means no guild and hides the whole guild part, the leave button
        // included.
        SetGuild?.SetActive(player.guildId != 0);
        if (GuildName != null) GuildName.text = LabelTextUtil.Name(player.guildName);
    }

    /// <summary>The name shows in the input's own label, which the input keeps equal to its value.</summary>
    public void RefreshName()
    {
        var name = PlayerData.playerVo?.name ?? string.Empty;
        InputName?.SetValue(name, false);
        // Written after the input's value, since setting that value can rewrite the same label;
        // the text from LabelTextUtil.Name is to be the one that stays.
        if (playerName != null) playerName.text = LabelTextUtil.Name(name);
    }

    public void RefreshIcon()
    {
        if (PlayerData.playerVo is not { } player) return;
        // An empty icon or title clears its picture, so one that was taken off does not linger.
        // Portraits load through LoadIcon and titles through LoadTexture, as in the selection
        // cells.
        if (PlayerIcon != null) PlayerIcon.mainTexture = string.IsNullOrEmpty(player.icon) ? null : AssetMgr.LoadIcon(player.icon);
        if (TitleBox != null) TitleBox.mainTexture = string.IsNullOrEmpty(player.title) ? null : AssetMgr.LoadTexture(player.title);
    }

    public void RefreshLevel()
    {
        if (PlayerData.playerVo is not { } player) return;
        if (PlayerLevel != null) PlayerLevel.text = "Lv " + player.level.ToString(CultureInfo.InvariantCulture);
        if (PlayerExp == null) return;
        var row = TeamExpCfgHelper.instance.GetCfg(player.level);
        // The share of the level's experience: 150 of 600 gives 0.25. The cast comes before the
        // division, so whole numbers are not cut to 0. A level with no row, or one needing
        // nothing, shows a full bar and avoids dividing by zero.
        PlayerExp.value = row == null || row.exp <= 0 ? 1f : (float)player.exp / row.exp;
    }

    public void RefreshBind()
    {
        // A missing account record counts as not a visitor, which matches the screen the button
        // opens in UISettingLogic; the two tests must agree or the label would name the wrong
        // action.
        var visitor = PlayerData.accountVo?.visitor ?? false;
        if (BindLabel != null) BindLabel.text = Language.text(visitor ? "UI_SET_BuIdBtn" : "UI_SET_QuestionBtn");
        BindBtn?.SetActive(true);
    }

    /// <summary>Lets go of the portrait and title pictures while the screen is hidden.</summary>
    public void Dispose()
    {
        // The controls remain and just their textures are let go, so the view can be drawn again
        // with Refresh.
        if (PlayerIcon != null) PlayerIcon.mainTexture = null;
        if (TitleBox != null) TitleBox.mainTexture = null;
    }
}
