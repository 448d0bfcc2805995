/*
 * Fills one ranking row from whichever kind of record it is handed. Binding looks up the widgets
 * and hooks the click, UpdateItem chooses the layout by the record's type and stores the player's
 * id, and a click requests the profile of the id stored last. A row can be given either kind in
 * turn, so each update sets the dan and power groups anew. Dispose drops the textures and the id
 * when the screen hides.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// One row of the ranking screen, of either tab: a dan player (dan and score) or a ranked-arena player (power). A
/// click opens the player's profile.
/// </summary>
public sealed class UIRankingItem : GridPartItem, IReleasable
{
    public UISprite? NumberSprite;
    public UILabel? NumberLabel;
    public UISprite? RankColour;
    public UITexture? PlayerIcon;
    public UITexture? PlayerTitleBox;
    public UISprite? RankDuan_Icon;
    public UILabel? DuanName;
    public UILabel? PlayerName;
    public UILabel? StarPoint;
    public UILabel? PowerNum;
    public UILabel? PlayerServerId;
    public GameObject? RankDuan;
    public GameObject? STAR;
    public GameObject? Power;
    /// <summary>
    /// The player a click opens; 0 means there is none and the click sends nothing.
    /// </summary>
    public long playId;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        NumberSprite = go.FindThenScript<UISprite>("NumberSprite");
        NumberLabel = go.FindThenScript<UILabel>("NumberLabel");
        RankColour = go.FindThenScript<UISprite>("RankColour");
        PlayerIcon = go.FindThenScript<UITexture>("PlayerIcon");
        PlayerTitleBox = go.FindThenScript<UITexture>("PlayerIcon/PlayerTitleBox");
        RankDuan = go.FindCom("RankDuan");
        RankDuan_Icon = go.FindThenScript<UISprite>("RankDuan/RankDuan_Icon");
        DuanName = go.FindThenScript<UILabel>("RankDuan/DuanName");
        PlayerName = go.FindThenScript<UILabel>("PlayerName");
        STAR = go.FindCom("STAR");
        StarPoint = go.FindThenScript<UILabel>("STAR/StarPoint");
        Power = go.FindCom("Power");
        PowerNum = go.FindThenScript<UILabel>("Power/PowerNum");
        PlayerServerId = go.FindThenScript<UILabel>("PlayerServerId");
        // The handler reads playId at the moment of the click, so this one binding serves each
        // record the row is later given.
        MyEventListener.Get(go).onClick = _ => OpenProfile();
    }

    /// <summary>
    /// The name of a row's server: only for the servers the client names, and only when the ranked arena lists it.
    /// </summary>
    public static string ServerLabel(int serverId)
    {
        if (!WorldRule.client_display_severId.Contains(serverId)) return string.Empty;
        // The name found is a language key: it is translated first and escaped after, and a server
        // without a name gives an empty label.
        return UIRankArenaDataMgr.instance.ServerName(serverId) is { } name ? LabelTextUtil.Escape(Language.text(name)) : string.Empty;
    }

    public override void UpdateItem(object? itemData)
    {
        switch (itemData)
        {
            case UIArenaRecords.ArenaRankRecord dan:
                Show(power: false);
                // A dan record may lack its info; the id then becomes 0 instead of staying that of
                // the row's previous player.
                playId = dan.info?.playerId ?? 0;
                Badge(dan.rank);
                Pictures(dan.info?.icon, dan.info?.title);
                if (RankDuan_Icon != null) RankDuan_Icon.spriteName = UIArenaUtil.GetRankTexture(dan.dan);
                if (DuanName != null) DuanName.text = UIArenaUtil.GetRankName(dan.dan);
                if (PlayerName != null) PlayerName.text = LabelTextUtil.Escape(dan.info?.name);
                if (PlayerServerId != null) PlayerServerId.text = ServerLabel(dan.serverId);
                if (StarPoint != null) StarPoint.text = dan.score.ToString(CultureInfo.InvariantCulture);
                break;
            // This record carries the player's fields itself, so no null check on a nested info is
            // needed here; its fight value fills the power label.
            case UIRankArenaRecords.ArenaRoleRecord role:
                Show(power: true);
                playId = role.playerId;
                Badge(role.rank);
                Pictures(role.icon, role.title);
                if (PlayerName != null) PlayerName.text = LabelTextUtil.Escape(role.playerName);
                if (PlayerServerId != null) PlayerServerId.text = ServerLabel(role.serverId);
                if (PowerNum != null) PowerNum.text = role.fight.ToString(CultureInfo.InvariantCulture);
                break;
            // Null or another type ends here: the dan and power groups go, the number reads 0, and
            // the cleared id makes the click do nothing.
            default:
                Power?.SetActive(false);
                RankDuan?.SetActive(false);
                STAR?.SetActive(false);
                NumberLabel?.gameObject.SetActive(true);
                if (NumberLabel != null) NumberLabel.text = "0";
                NumberSprite?.gameObject.SetActive(false);
                Pictures(null, null);
                if (PlayerName != null) PlayerName.text = string.Empty;
                playId = 0;
                break;
        }
    }

    private void Show(bool power)
    {
        // Power and the dan pair exclude each other, and both sides are set because the row may
        // have shown the other kind before.
        Power?.SetActive(power);
        RankDuan?.SetActive(!power);
        STAR?.SetActive(!power);
    }

    private void Badge(int rank)
    {
        // Rank 2 gets the sprite and coloured background, rank 4 the plain number "4"; 0 and
        // negative ranks also count as plain numbers.
        var top = rank is >= 1 and <= 3;
        NumberLabel?.gameObject.SetActive(!top);
        NumberSprite?.gameObject.SetActive(top);
        RankColour?.gameObject.SetActive(top);
        if (!top && NumberLabel != null) NumberLabel.text = rank.ToString(CultureInfo.InvariantCulture);
        // Leaving here keeps the two top-three lookups to ranks 1 to 3.
        if (!top) return;
        if (NumberSprite != null) NumberSprite.spriteName = UIArenaUtil.GetTop3Textrue(rank);
        if (RankColour != null) RankColour.spriteName = UIArenaUtil.GetTop3BackGround(rank);
    }

    private void Pictures(string? icon, string? title)
    {
        // A null icon empties the head directly, so a row used again doesn't keep the last
        // player's picture; the title goes to Frame whether null or not.
        if (icon == null && PlayerIcon != null) PlayerIcon.mainTexture = null;
        else ArenaPictures.Icon(PlayerIcon, icon, "a ranked player's head");
        ArenaPictures.Frame(PlayerTitleBox, title, "a ranked player's frame");
    }

    private void OpenProfile()
    {
        if (playId != 0) UIRankArenaRequest.GetRoleInfo(playId);
    }

    /// <summary>
    /// UIRankingPanel calls this on its rows when it hides. Widgets and click handler stay bound,
    /// so a later UpdateItem can fill the row again.
    /// </summary>
    public void Dispose()
    {
        if (PlayerIcon != null) PlayerIcon.mainTexture = null;
        if (PlayerTitleBox != null) PlayerTitleBox.mainTexture = null;
        playId = 0;
    }
}
