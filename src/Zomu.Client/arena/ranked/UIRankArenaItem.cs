/*
 * Draws one row of the ranked arena's list and sends what its buttons ask for. OnBindItemElements
 * must come first, as it finds the widgets and hooks the buttons; UpdateItem then stores the
 * record in myData and redraws from it. The player's own rank, read from UIRankArenaDataMgr,
 * decides the frame through FrameFor and the buttons through ButtonsFor. Check and Sweep go
 * straight to UIRankArenaRequest, while Challenge first tests the fights left and the team's size.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// One player of the ranked arena's list: rank (a badge for the top three), head, frame, name and power, and the
/// buttons the player's own rank allows against him.
/// </summary>
public sealed class UIRankArenaItem : GridPartItem
{
    public const string TopFrame = "排名底框绿";
    public const string OtherFrame = "排名底框蓝";

    /// <summary>
    /// Null until a record is given, and again when an update brings an object of another type; the
    /// buttons then do nothing.
    /// </summary>
    public UIRankArenaRecords.ArenaRoleRecord? myData;
    public UISprite? Di;
    public UISprite? NumberSprite;
    public UILabel? NumberLabel;
    public UISprite? RankColour;
    public UITexture? PlayerIcon;
    public UITexture? PlayerTitleBox;
    public UILabel? PlayerName;
    public UILabel? PowerNum;
    public GameObject? CheckBtn;
    public GameObject? ChallengeBtn;
    public GameObject? SweepBtn;
    public GameObject? MySelf;
    public UIGrid? BtnGrid;

    /// <summary>Which of Check, Challenge and Sweep a row offers, and whether it is the own row.</summary>
    public readonly record struct Buttons(bool Check, bool Challenge, bool Sweep, bool Own);

    /// <summary>The buttons of the row ranked <paramref name="r"/> for a player ranked <paramref name="myRank"/>.</summary>
    public static Buttons ButtonsFor(int myRank, int r, bool own)
    {
        if (own) return new Buttons(false, false, false, true);
        // In the top ten, every other player can be checked, better ranks challenged and worse
        // ones swept: at rank 5, row 3 gives Check and Challenge, row 8 gives Check and Sweep.
        if (myRank <= 10) return new Buttons(true, r < myRank, r > myRank, false);
        // From rank 11 on, only top-ten rows can be checked, and past rank 20 those can no longer
        // be challenged. Row 8 gives Check and Challenge at rank 15, but Check alone at rank 25.
        // Row 30 at rank 25 gives Challenge and Sweep.
        return new Buttons(r <= 10, !(r <= 10 && myRank > 20), r > myRank, false);
    }

    /// <summary>The frame of the row ranked <paramref name="r"/>.</summary>
    public static string FrameFor(int myRank, int r) => myRank <= 10 || r <= 10 ? TopFrame : OtherFrame;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        Di = go.FindThenScript<UISprite>("Di");
        NumberSprite = go.FindThenScript<UISprite>("Rank/NumberSprite");
        NumberLabel = go.FindThenScript<UILabel>("Rank/NumberLabel");
        RankColour = go.FindThenScript<UISprite>("Rank/RankColour");
        PlayerIcon = go.FindThenScript<UITexture>("Player/PlayerIcon");
        PlayerTitleBox = go.FindThenScript<UITexture>("Player/PlayerTitleBox");
        PlayerName = go.FindThenScript<UILabel>("Player/PlayerName");
        PowerNum = go.FindThenScript<UILabel>("Player/PowerNum");
        BtnGrid = go.FindThenScript<UIGrid>("BtnGrid");
        CheckBtn = go.FindCom("BtnGrid/CheckBtn");
        ChallengeBtn = go.FindCom("BtnGrid/ChallengeBtn");
        SweepBtn = go.FindCom("BtnGrid/SweepBtn");
        MySelf = go.FindCom("MySelf");
        Click(CheckBtn, row => UIRankArenaRequest.GetRoleInfo(row.playerId));
        Click(ChallengeBtn, Challenge);
        Click(SweepBtn, row => UIRankArenaRequest.ArenaSweep(row.rank, row.playerId));
    }

    public override void UpdateItem(object? itemData)
    {
        if (gameObject == null) return;
        myData = itemData as UIRankArenaRecords.ArenaRoleRecord;
        if (myData is not { } row) return;
        gameObject.name = "item_" + index.ToString(CultureInfo.InvariantCulture);
        var top = row.rank <= 3;
        // The number and the badge exclude each other, and all three are set each time, since a
        // row that showed rank 2 may show rank 12 next.
        NumberLabel?.gameObject.SetActive(!top);
        NumberSprite?.gameObject.SetActive(top);
        RankColour?.gameObject.SetActive(top);
        if (top)
        {
            if (NumberSprite != null) NumberSprite.spriteName = UIArenaUtil.GetTop3Textrue(row.rank);
            if (RankColour != null) RankColour.spriteName = UIArenaUtil.GetTop3BackGround(row.rank);
        }
        else if (NumberLabel != null)
        {
            NumberLabel.text = row.rank.ToString(CultureInfo.InvariantCulture);
        }
        ArenaPictures.Icon(PlayerIcon, row.icon, "a ranked player's head");
        // Without a title the box is given a null texture, so the previous player's frame does not
        // stay on a reused row.
        if (string.IsNullOrEmpty(row.title)) ArenaPictures.Texture(PlayerTitleBox, null);
        else ArenaPictures.Icon(PlayerTitleBox, row.title, "a ranked player's frame");
        // another player's name is shown as he wrote it, never read as markup
        if (PlayerName != null)
        {
            PlayerName.supportEncoding = false;
            PlayerName.text = row.playerName ?? string.Empty;
        }
        if (PowerNum != null) PowerNum.text = row.fight.ToString(CultureInfo.InvariantCulture);
        var myRank = UIRankArenaDataMgr.instance.ArenaRankInfo.myRank;
        // Without player data the own id falls back to 0, so a row with any other id counts as
        // somebody else's.
        var own = row.playerId == (PlayerData.playerVo?.guid ?? 0);
        if (Di != null) Di.spriteName = FrameFor(myRank, row.rank);
        var b = ButtonsFor(myRank, row.rank, own);
        CheckBtn?.SetActive(b.Check);
        ChallengeBtn?.SetActive(b.Challenge);
        SweepBtn?.SetActive(b.Sweep);
        MySelf?.SetActive(b.Own);
        // This follows the SetActive calls because the grid has to close the gaps left by the
        // buttons just hidden.
        if (BtnGrid != null) BtnGrid.repositionNow = true;
    }

    /// <summary>A challenge needs a fight left and a full arena team; otherwise a toast and nothing sent.</summary>
    public static void Challenge(UIRankArenaRecords.ArenaRoleRecord row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // The count is tested before the team, so a player who lacks both sees only the toast
        // about the count.
        if (UIRankArenaDataMgr.instance.ArenaRankInfo.restBattleCount < 1)
        {
            UIDialog.JustShowText("ui_jjc_count_zero");
            return;
        }
        // A missing arena record or card list counts as 0 cards; if the rule asked for 5, a team
        // of 4 would stop here.
        if ((UIArenaDataMgr.instance.ArenaInfoVo?.cardIdList?.Count ?? 0) < WorldRule.jjc_into_battle_num)
        {
            UIDialog.JustShowText("ui_jjc2_notHeroTips");
            return;
        }
        UIRankArenaRequest.Fight(row.rank, row.playerId);
    }

    private void Click(GameObject? button, Action<UIRankArenaRecords.ArenaRoleRecord> action)
    {
        if (button == null) return;
        MyEventListener.Get(button).onClick = _ =>
        {
            // The record is read at the click and not when the button is hooked, so one handler
            // serves whichever player the row shows by then.
            if (myData is { } row) action(row);
        };
    }
}
