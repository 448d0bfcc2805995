/*
 * Draws one row of the battle records list and handles its replay and share clicks.
 * OnBindItemElements has to run first, since it looks up the children that the drawing fills;
 * UpdateItem then picks the real-time or the ranked drawing by the record's type. Both drawings
 * share Sides, DrawOutcome and DrawTimeAndButtons, and each switches on or off the parts the other
 * uses, so a row can pass from one arena's record to the other's. The videoId kept from the last
 * drawing is what the clicks send and what the records panel finds the row by after a share.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// One battle of the records list, of either arena: the date, won, lost or drawn, both sides, the score and coin
/// changes (real-time) or the rank change (ranked), and replay and share while the fight is under two days old.
/// </summary>
public sealed class UIArenaBattleRecordItem : GridPartItem
{
    /// <summary>How long after a fight it can still be replayed and shared.</summary>
    public const double PlayableDays = 2;

    public const string RankUpSprite = "荣誉殿堂-上升";
    public const string RankDownSprite = "荣誉殿堂-下降";

    public static readonly Color RankUpColour = new(0.2f, 0.85f, 0.3f, 1f);
    public static readonly Color RankDownColour = new(0.95f, 0.25f, 0.2f, 1f);

    /// <summary>
    /// Filled by real-time records only. A ranked record sets it to null, so the share state of a
    /// ranked row has to be passed in through RefreshBtnState(bool).
    /// </summary>
    public UIArenaRecords.ArenaBattleRecord? data;
    public string videoId = string.Empty;

    /// <summary>
    /// These stay null when the row's view lacks the child, so each use checks first and the rest
    /// of the row still draws.
    /// </summary>
    public GameObject? winBg;
    public GameObject? loseBg;
    public GameObject? drawBg;
    public UILabel? TimeLabel;
    public UIArenaBattleRecordSide? me;
    public UIArenaBattleRecordSide? enemy;
    public UILabel? Addjifen;
    public UILabel? Addzhanshubi;
    public GameObject? rePlayBtn;
    public GameObject? shareBtn;
    public GameObject? CantPlay;
    public GameObject? RankChange;
    public UILabel? RankChangeLabel;
    public UISprite? UpRoDown;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        winBg = go.FindCom("win_BJ");
        loseBg = go.FindCom("Lose_BJ");
        drawBg = go.FindCom("Dogfall_BJ");
        TimeLabel = go.FindThenScript<UILabel>("TimeLabel");
        if (go.FindCom("ME") is { } m) me = new UIArenaBattleRecordSide(m);
        if (go.FindCom("Enemy") is { } e) enemy = new UIArenaBattleRecordSide(e);
        Addjifen = go.FindThenScript<UILabel>("Addjifen");
        Addzhanshubi = go.FindThenScript<UILabel>("Addzhanshubi");
        rePlayBtn = go.FindCom("BTns/rePlayBtn");
        shareBtn = go.FindCom("BTns/shareBtn");
        CantPlay = go.FindCom("BTns/CantPlay");
        RankChange = go.FindCom("RankChange");
        RankChangeLabel = go.FindThenScript<UILabel>("RankChange/Label");
        UpRoDown = go.FindThenScript<UISprite>("RankChange/UpRoDown");
        // The handlers read videoId when clicked, not now, so hooking them once here serves
        // whichever record the row shows later.
        if (rePlayBtn != null) MyEventListener.Get(rePlayBtn).onClick = _ => Replay();
        if (shareBtn != null) MyEventListener.Get(shareBtn).onClick = _ => Share();
    }

    public override void UpdateItem(object? itemData)
    {
        // An item of another type, or null, matches no case and leaves the row showing its
        // previous record.
        switch (itemData)
        {
            case UIArenaRecords.ArenaBattleRecord r:
                DrawRealTime(r);
                break;
            case UIRankArenaRecords.RankArenaBattleRecord r:
                DrawRanked(r);
                break;
        }
    }

    /// <summary>The signed change a label shows: "+" before 0 and above.</summary>
    public static string Signed(int change) =>
        change >= 0 ? "+" + change.ToString(CultureInfo.InvariantCulture) : change.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a fight at <paramref name="time"/> can still be replayed at <paramref name="now"/>.</summary>
    public static bool Playable(long time, DateTime now) => (now - TimerUtils.ToDateTime(time)).TotalDays < PlayableDays;

    /// <summary>The own and the other side of a record's parts; both none when the parts carry no player.</summary>
    public static (T? own, T? other) Sides<T>(List<T>? parts, Func<T, long> playerId) where T : class
    {
        // Only the first entry decides whether the parts count as empty. The order of the sides
        // does not matter: with an own guid of 9 and parts of players 7 and 9, the second part is
        // own and the first is other. If no part is the player's, own is null while other is still
        // found.
        if (parts is not { Count: > 0 } || parts[0] == null || playerId(parts[0]) == 0) return (null, null);
        var self = PlayerData.playerVo?.guid ?? 0;
        return (parts.Find(p => p != null && playerId(p) == self), parts.Find(p => p != null && playerId(p) != self));
    }

    private void DrawRealTime(UIArenaRecords.ArenaBattleRecord r)
    {
        data = r;
        videoId = r.videoId ?? string.Empty;
        DrawOutcome(r.isDraw, r.winner);
        Addjifen?.gameObject.SetActive(true);
        Addzhanshubi?.gameObject.SetActive(true);
        RankChange?.SetActive(false);
        var (own, other) = Sides(r.parts, p => p.playerId);
        me?.UpdateItem(own);
        enemy?.UpdateItem(other);
        // A missing own side reads as a change of 0, so both labels show "+0".
        if (Addjifen != null) Addjifen.text = Signed(own?.addScore ?? 0);
        if (Addzhanshubi != null) Addzhanshubi.text = Signed(own?.addMoney ?? 0);
        DrawTimeAndButtons(r.time, r.isShare);
    }

    private void DrawRanked(UIRankArenaRecords.RankArenaBattleRecord r)
    {
        data = null;
        videoId = r.videoId ?? string.Empty;
        DrawOutcome(r.isDraw, r.winner);
        Addjifen?.gameObject.SetActive(false);
        Addzhanshubi?.gameObject.SetActive(false);
        // A ranked record already shared shows no rank change.
        RankChange?.SetActive(!r.isShare);
        var (own, other) = Sides(r.parts, p => p.playerId);
        me?.UpdateItem(own);
        enemy?.UpdateItem(other);
        var won = r.winner == (PlayerData.playerVo?.guid ?? 0);
        if (RankChangeLabel != null)
        {
            // With the own side missing there is no change to tell: the label stays empty rather than claim 0.
            RankChangeLabel.text = own == null ? string.Empty : own.changeRank.ToString(CultureInfo.InvariantCulture);
            // The number is written without a sign; colour and arrow carry the direction and
            // follow the winner, not the value. A win with changeRank 5 reads "5" in the up
            // colour.
            RankChangeLabel.color = won ? RankUpColour : RankDownColour;
        }
        if (UpRoDown != null) UpRoDown.spriteName = won ? RankUpSprite : RankDownSprite;
        DrawTimeAndButtons(r.time, r.isShare);
    }

    private void DrawOutcome(bool isDraw, long winner)
    {
        // At most one background is on: a draw overrides the winner, and a fight that is not drawn
        // counts as lost unless the winner is this player.
        var self = PlayerData.playerVo?.guid ?? 0;
        drawBg?.SetActive(isDraw);
        winBg?.SetActive(!isDraw && winner == self);
        loseBg?.SetActive(!isDraw && winner != self);
    }

    private void DrawTimeAndButtons(long time, bool isShare)
    {
        if (TimeLabel != null) TimeLabel.text = TimerUtils.ToDateTime(time).ToString("yy/MM/dd", CultureInfo.InvariantCulture);
        // Age is measured on server time, and the limit itself is excluded: 47 hours is about 1.96
        // days and playable, exactly 48 hours is 2 and shows CantPlay instead of the buttons.
        var playable = Playable(time, TimerUtils.GetServerTime());
        rePlayBtn?.SetActive(playable);
        shareBtn?.SetActive(playable);
        CantPlay?.SetActive(!playable);
        RefreshBtnState(isShare);
    }

    public void RefreshBtnState() => RefreshBtnState(data?.isShare ?? false);

    /// <summary>
    /// Changes the button's look only; the click stays hooked.
    /// </summary>
    public void RefreshBtnState(bool isShare)
    {
        if (isShare) ColorUtil.Gray(shareBtn, true);
        else ColorUtil.Colour(shareBtn);
    }

    private void Replay()
    {
        if (videoId.Length == 0) return;
        BattleRequest.ReplayBattle(videoId);
    }

    private void Share()
    {
        if (videoId.Length == 0) return;
        // The request follows the arena the player is in at the click, the same flag the records
        // panel chooses its list by.
        if (UIRankArenaDataMgr.instance.isOnArenaRank) UIRankArenaRequest.Share(videoId);
        else UIArenaRequest.Share(videoId);
    }

    public void Dispose()
    {
        // Lets go of the head and frame pictures only; the next UpdateItem loads them again.
        me?.Clear();
        enemy?.Clear();
    }
}
