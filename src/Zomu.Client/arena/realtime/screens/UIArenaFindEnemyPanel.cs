/*
 * Runs the matching screen from the search to the hand-over. OnShowPanel draws the player's side
 * and passes the stored match, null while searching, to UpdateMatchingData, which the screen's
 * logic also calls when a match message arrives. Without a match that method starts the map
 * shuffle; with one it schedules RevealMap and, later, the CheckPush polling that closes this
 * screen and opens the next. The timer steps share _shown and waitTime. OnHidePanel has to remove
 * each handler started here, or it would go on working on a hidden screen.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Arena;

/// <summary>
/// The matching screen: our side, an opponent being looked for, a count-down and a shuffling map picture; once the
/// server has matched us, the opponent, the map and the weather, and from 4.5 s on a check each frame for the battle's
/// init push, which hands over to the pre-battle screen. Every step runs on the real-time timer and goes when the
/// screen hides.
/// </summary>
public sealed class UIArenaFindEnemyPanel : UIBasePanel
{
    public const int ShuffleMs = 100;
    /// <summary>
    /// Counted from the match, not from the showing: a shuffle already running goes on for these
    /// 1.5 s, about 15 more pictures at 100 ms each, before the real map replaces it.
    /// </summary>
    public const int MapRevealMs = 1500;
    /// <summary>
    /// Also counted from the match, so the map has been on show for about 3 s (4500 - 1500) before
    /// the hand-over can happen.
    /// </summary>
    public const int CheckFromMs = 4500;
    public const int CountDownMs = 1000;
    public const string MatchedFx = "FX_queren";
    public const string OpponentFx = "FX_queren2";
    public const int MapPictures = 5;

    /// <summary>The shuffle's draws; a test gives it a seeded generator.</summary>
    public static Random ShuffleRandom { get; set; } = Random.Shared;

    /// <summary>
    /// Seconds left on the count-down, reset at each showing and held at 0 once it runs out.
    /// Reaching 0 triggers nothing here.
    /// </summary>
    public int waitTime;
    public readonly List<Texture2D?> allMap = new();

    public UITexture? MyHead;
    public UILabel? MyName;
    public UISprite? MyDanIcon;
    public UILabel? MyDanText;
    public UITexture? EnemyHead;
    public TweenPosition? EnemyTween;
    public UILabel? EnemyName;
    public UISprite? EnemyDanIcon;
    public UILabel? EnemyDanText;
    public GameObject? EnemyRankRoot;
    public GameObject? RandomMap;
    public GameObject? Wait;
    public UITexture? MapPicture;
    public UILabel? MapName;
    public UITexture? WeatherPicture;
    public UILabel? WeatherName;
    public UILabel? Status;
    public UILabel? CountDown;

    /// <summary>
    /// The handlers are kept in fields so that RemoveHandler is given the same delegate that was
    /// registered; a lambda written anew at the call would not match it.
    /// </summary>
    private readonly Handler _countDown;
    private readonly Handler _shuffle;
    private readonly Handler _revealMap;
    private readonly Handler _startChecking;
    private readonly Handler _check;
    /// <summary>
    /// The effect copies placed on the screen, owned by this panel and destroyed when it hides. The
    /// two fields below hold the loaded templates, not copies.
    /// </summary>
    private readonly List<GameObject> _effects = new();
    private GameObject? _matchedFx;
    private GameObject? _opponentFx;
    /// <summary>
    /// The match drawn in this showing. RevealMap takes no argument and runs 1.5 s later, so it
    /// reads the map from here.
    /// </summary>
    private UIArenaRecords.MatchingResultPush? _shown;

    public UIArenaFindEnemyPanel()
    {
        _countDown = CountDownTick;
        _shuffle = Shuffle;
        _revealMap = RevealMap;
        _check = CheckPush;
        // The one-off timer only starts the per-frame check. Both are separate handlers, so hiding
        // must remove both: the screen may go before or after the 4.5 s are up.
        _startChecking = () => TimerManager.instance.DoFrameLoop(1, _check);
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        MyHead = gameObject.FindThenScript<UITexture>("Me/HeadRoot/Head");
        MyName = gameObject.FindThenScript<UILabel>("Me/Name");
        MyDanIcon = gameObject.FindThenScript<UISprite>("Me/BJ/BjRank/Icon");
        MyDanText = gameObject.FindThenScript<UILabel>("Me/BJ/BjRank/Label");
        EnemyHead = gameObject.FindThenScript<UITexture>("Enemy/HeadRoot/Head");
        EnemyTween = gameObject.FindThenScript<TweenPosition>("Enemy/HeadRoot/Head");
        EnemyName = gameObject.FindThenScript<UILabel>("Enemy/Name");
        EnemyRankRoot = gameObject.FindCom("Enemy/BJ/BjRank");
        EnemyDanIcon = gameObject.FindThenScript<UISprite>("Enemy/BJ/BjRank/Icon");
        EnemyDanText = gameObject.FindThenScript<UILabel>("Enemy/BJ/BjRank/Label");
        RandomMap = gameObject.FindCom("RandomMap");
        Wait = gameObject.FindCom("RandomMap/Wait");
        MapPicture = gameObject.FindThenScript<UITexture>("RandomMap/Map");
        MapName = gameObject.FindThenScript<UILabel>("RandomMap/MapName");
        WeatherPicture = gameObject.FindThenScript<UITexture>("RandomMap/Weather");
        WeatherName = gameObject.FindThenScript<UILabel>("RandomMap/WeatherName");
        Status = gameObject.FindThenScript<UILabel>("RandomMap/Sprite/Label");
        CountDown = gameObject.FindThenScript<UILabel>("RandomMap/Wait/WaitJoin");
        // The click sends the request to leave the matching and does not hide the screen itself.
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => UIArenaRequest.ExitMATCHING();
    }

    public override void OnShowPanel()
    {
        // Drops the match of an earlier showing, so that the reveal cannot draw an old map.
        _shown = null;
        // UpdateMatchingData hides this node when a match is found, so a later showing has to
        // switch it on again.
        Wait?.SetActive(true);
        waitTime = WorldRule.arena_noRobot_Ptime;
        var player = PlayerData.playerVo;
        ArenaPictures.Icon(MyHead, player?.icon, "the player's head");
        if (MyName != null) MyName.text = LabelTextUtil.Name(player?.name);
        // Without arena info the dan id is 0; an id without a row gives the unknown icon and an
        // empty text.
        var dan = DanCfgHelper.instance.GetCfg(UIArenaDataMgr.instance.ArenaInfoVo?.myDan ?? 0);
        if (MyDanIcon != null) MyDanIcon.spriteName = dan?.icon ?? DanCfgHelper.UnknownIcon;
        if (MyDanText != null) MyDanText.text = dan?.description ?? string.Empty;
        allMap.Clear();
        // The names run from JJCMap01 to JJCMap05. The list is cleared first because each showing
        // fills it again.
        for (var i = 1; i <= MapPictures; i++) allMap.Add(AssetMgr.LoadTexture("JJCMap" + i.ToString("D2", CultureInfo.InvariantCulture)));
        // The match may already have arrived before the screen opened; then the opponent is drawn
        // straight away and the shuffle is never started.
        UpdateMatchingData(UIArenaDataMgr.instance.matchingSVo);
    }

    /// <summary>Draws the opponent's side: the match found, or none while the server still looks.</summary>
    public void UpdateMatchingData(UIArenaRecords.MatchingResultPush? result)
    {
        var matching = Language.text("jjc_matching");
        if (result != null)
        {
            _shown = result;
            if (EnemyTween != null)
            {
                // Ends the searching movement of the head: the tween is rewound and switched off,
                // and the position is then set to zero so the opponent's head rests at its
                // parent's origin.
                EnemyTween.ResetToBeginning();
                EnemyTween.enabled = false;
            }
            if (EnemyHead != null) EnemyHead.transform.localPosition = Vector3.Zero;
            _opponentFx = AddEffect(_opponentFx, OpponentFx, EnemyRankRoot);
            Wait?.SetActive(false);
            ArenaPictures.Icon(EnemyHead, result.targetIcon, "the opponent's head");
            if (EnemyName != null) EnemyName.text = LabelTextUtil.Name(result.targetName);
            var dan = DanCfgHelper.instance.GetCfg(result.targetDanId);
            if (EnemyDanIcon != null) EnemyDanIcon.spriteName = dan?.icon ?? DanCfgHelper.UnknownIcon;
            // An opponent whose dan has no row keeps the matching text here, whereas the player's
            // own label goes empty in that case.
            if (EnemyDanText != null) EnemyDanText.text = dan?.description ?? matching;
            // The shuffle is left running until this fires; RevealMap is what stops it.
            TimerManager.instance.DoOnce(MapRevealMs, _revealMap);
            var map = result.mapCfg;
            var weather = result.weatherCfg;
            if (map == null) OutLog.LogWarning($"arena: the match's map {result.mapId} has no row; its name shows as being matched");
            if (weather == null) OutLog.LogWarning($"arena: the match's weather {result.weatherId} has no row; it shows as being matched");
            if (MapName != null) MapName.text = map?.name ?? matching;
            // Without a weather row the picture is left as it was and only the name falls back to
            // the matching text.
            if (weather != null) ArenaPictures.Icon(WeatherPicture, weather.icon, "the weather's picture");
            if (WeatherName != null) WeatherName.text = weather?.name ?? matching;
            if (Status != null) Status.text = Language.text("battle_jjc_read_data");
        }
        else
        {
            if (EnemyTween != null)
            {
                EnemyTween.enabled = true;
                EnemyTween.PlayForward();
            }
            if (EnemyName != null) EnemyName.text = matching;
            if (EnemyDanText != null) EnemyDanText.text = matching;
            // Started only while no match is known; the handler is removed by RevealMap or by
            // hiding, whichever comes first.
            TimerManager.instance.DoLoop(ShuffleMs, _shuffle);
            if (MapName != null) MapName.text = matching;
            if (WeatherName != null) WeatherName.text = matching;
            if (Status != null) Status.text = Language.text("battle_jjc_mathing_competitors");
        }
        ShowCountDown();
        // Removed before it is added again, because this method runs a second time when the match
        // arrives during the search. The one-second beat restarts but waitTime does not: with 12
        // left it goes on from 12, though its label sits under the Wait node that a match hides.
        TimerManager.instance.RemoveHandler(_countDown);
        TimerManager.instance.DoLoop(CountDownMs, _countDown);
        if (result != null) TimerManager.instance.DoOnce(CheckFromMs, _startChecking);
    }

    private void CountDownTick()
    {
        // Clamped, so the label stays at 0 rather than going negative when the search outlasts the
        // count.
        waitTime = Math.Max(waitTime - 1, 0);
        ShowCountDown();
    }

    private void ShowCountDown()
    {
        if (CountDown != null) CountDown.text = waitTime.ToString(CultureInfo.InvariantCulture);
    }

    private void Shuffle()
    {
        // Next(5) gives 0 to 4, so each loaded picture can be drawn, and the same one may come
        // twice running.
        if (MapPicture != null && allMap.Count > 0) MapPicture.mainTexture = allMap[ShuffleRandom.Next(allMap.Count)];
    }

    private void RevealMap()
    {
        // The shuffle has to stop before the picture is set, or its next tick would cover the real
        // map within 100 ms.
        TimerManager.instance.RemoveHandler(_shuffle);
        var map = _shown?.mapCfg;
        // A map without a row or without an icon name clears the picture, so the last shuffled one
        // is not taken for the battle's map.
        if (MapPicture != null) MapPicture.mainTexture = map is { icon.Length: > 0 } ? AssetMgr.LoadIcon(map.icon) : null;
        _matchedFx = AddEffect(_matchedFx, MatchedFx, RandomMap);
    }

    private void CheckPush()
    {
        // Until the init push has been stored this returns and the check runs again on the next
        // frame, with no limit on the wait.
        if (UIArenaDataMgr.instance.battleInitVo == null) return;
        // Removed before the messages go out, so the hand-over is posted once and not again on the
        // next frame.
        TimerManager.instance.RemoveHandler(_check);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.JJCFindEnemy);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCEnterBattle);
    }

    private GameObject? AddEffect(GameObject? template, string name, GameObject? under)
    {
        // Loads the prefab only on first use. The caller must store the returned template in its
        // field for that to work; it is returned even when there is no parent to put a copy under.
        template ??= AssetMgr.LoadFx(name);
        if (template != null && under != null) _effects.Add(GameObjectUtil.AddChild(under, template));
        return template;
    }

    public override void OnHidePanel()
    {
        var timers = TimerManager.instance;
        // The screen can hide at any stage, on leaving the matching or at the hand-over, so all
        // five are removed whichever of them are running.
        timers.RemoveHandler(_countDown);
        timers.RemoveHandler(_shuffle);
        timers.RemoveHandler(_revealMap);
        timers.RemoveHandler(_startChecking);
        timers.RemoveHandler(_check);
        // Destroys the copies only. The templates are just forgotten below and are loaded again at
        // the next match.
        foreach (var fx in _effects) EngineObject.Destroy(fx);
        _effects.Clear();
        _matchedFx = null;
        _opponentFx = null;
        base.OnHidePanel();
    }

    public override void PanelWillDestroy()
    {
        allMap.Clear();
        // The picture widgets let go of their textures along with allMap, so this panel no longer
        // refers to them.
        foreach (var texture in new[] { MyHead, EnemyHead, MapPicture, WeatherPicture })
        {
            if (texture != null) texture.mainTexture = null;
        }
        base.PanelWillDestroy();
    }
}
