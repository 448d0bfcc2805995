using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The strip of battle controls beside the skill block, a plain object on the HUD's child "UI_BattleSet": the menu
/// button, the auto toggle, the skip button, the chat button with its expression list, the speed button, the acting
/// player's name, a fading tips line and the turn timer of the modes that have one. The speed, the auto choice and the
/// story progress that unlocks them are read as the bar is made. The skip is offered where the player may use auto
/// battle, the battle type has a text report and no replay plays; it works for month card owners, and for the others
/// it stays greyed but still takes the tap, which then says why it does nothing.
/// </summary>
public sealed class UIBattleSetPanel
{
    public const string RootPath = "UI_BattleSet";
    public const string SkipButtonPath = "Grid/SkipBtn";
    public const string SpeedMarkerPath = "Grid/SpeedUpBtn/Spritex";
    public const string TimerPath = "Time/BitmapFont";
    public const string DigitsAtlas = "Digits";
    public const string ChatPlanePath = "Grid/ChatBtn/ChatPlane";

    /// <summary>Below this many seconds the turn timer pulses.</summary>
    public const int PulseBelow = 11;

    private static BitmapFont? _timeBitmap;
    private static bool _boo;

    public readonly List<float> client_auto_play_rate;
    public readonly UIGrid? grid;
    public readonly UIToggle? autoAi;
    public readonly Transform? timeTf;
    public readonly GameObject? speedUpBtn;
    public readonly GameObject? chatBtn;
    public readonly GameObject? chatPlane;
    public readonly GameObject? whoControl;
    public readonly UILabel? whoControlLabel;
    public readonly UILabel? setTips;
    public readonly GameObject? skipBtn;
    public UITweener? tweenScale;
    public Transform? transform;
    public GameObject? setBtn;

    private readonly bool _mayAuto;
    private readonly bool _maySkip;
    private long _timestamp;
    private int _shownSeconds = int.MinValue;

    public UIBattleSetPanel(GameObject? root)
    {
        transform = root?.transform;
        setBtn = root.FindCom("Grid/SetBtn");
        grid = root.FindThenScript<UIGrid>("Grid");
        autoAi = root.FindThenScript<UIToggle>("Grid/AutoBtn");
        timeTf = root.FindCom("Time")?.transform;
        speedUpBtn = root.FindCom("Grid/SpeedUpBtn");
        chatBtn = root.FindCom("Grid/ChatBtn");
        chatPlane = root.FindCom(ChatPlanePath);
        whoControl = root.FindCom("UI_WhoControl");
        whoControlLabel = whoControl.FindThenScript<UILabel>("Label");
        setTips = root.FindThenScript<UILabel>("UI_SetTips");
        setTips?.gameObject.SetActive(false);
        chatPlane?.SetActive(false);
        if (chatPlane != null && chatPlane.GetComponent<UIBattleChatView>() == null) chatPlane.AddComponent<UIBattleChatView>();

        client_auto_play_rate = WorldRule.client_auto_play_rate.Count > 0 ? WorldRule.client_auto_play_rate : new List<float> { 1f };
        var setting = SettingData.setting;
        setting.speedIndex = Math.Clamp(setting.speedIndex, 1, client_auto_play_rate.Count);

        speedUpBtn?.SetActive(false);
        var type = mapInfo?.battleType ?? EBattleType.None;
        if (ReplayBattleMgr.replay)
        {
            speedUpBtn?.SetActive(true);
            SetSpeedRate();
            chatBtn?.SetActive(false);
            autoAi?.gameObject.SetActive(false);
        }
        else
        {
            var hideAuto = UIPresetTeamMgr.instance.battleType == EBattleType.RANK_ARENA && WorldRule.battle_Ranking_isAuto;
            autoAi?.gameObject.SetActive(!hideAuto);
            // battle chat belongs to the duels; every other battle has no one to talk to
            chatBtn?.SetActive(false);
            switch (type)
            {
                case EBattleType.JJC:
                case EBattleType.FriendPk:
                    chatBtn?.SetActive(true);
                    Time.timeScale = WorldRule.battle_jjc_play_speed > 0 ? WorldRule.battle_jjc_play_speed : 1f;
                    BindTimer(root);
                    break;
                case EBattleType.RANK_ARENA:
                    Time.timeScale = WorldRule.battle_Ranking_spped > 0 ? WorldRule.battle_Ranking_spped : 1f;
                    break;
                case EBattleType.TeamCopy:
                    BindTimer(root);
                    SetSpeedRate();
                    break;
                default:
                    speedUpBtn?.SetActive(StoryProgressMgr.nextPassMainId >= WorldRule.battle_to_level_speed);
                    SetSpeedRate();
                    break;
            }
        }

        var autoShown = autoAi != null && autoAi.gameObject.activeSelf;
        var autoOn = autoShown && (setting.autoBattle || BattleDataMgr.autoAI);
        autoAi?.Set(autoOn, false);
        // both are read once, as the bar is made: a battle does not change the player's progress or cards
        _mayAuto = WorldRule.battle_to_level_auto < StoryProgressMgr.nextPassMainId;
        skipBtn = root.FindCom(SkipButtonPath);
        skipBtn?.SetActive(_mayAuto && BattleTypeCfgHelper.instance.IsTextReport(type) && !ReplayBattleMgr.replay);
        _maySkip = UIOperationsDataMgr.instance.IsBuyedMonthCard();
        if (!_maySkip) GreyKeepingTaps(skipBtn);
        // a hidden toggle is no choice of the player's: the saved auto choice stays for the next battle
        if (autoShown) BattleDataMgr.autoAI = autoOn;

        UpdateTime(mapInfo?.currEndTime ?? 0);

        if (setBtn != null) MyEventListener.Get(setBtn).onClick = _ => OnSetBtnClick();
        if (speedUpBtn != null) MyEventListener.Get(speedUpBtn).onClick = _ => OnSpeedUp();
        if (chatBtn != null) MyEventListener.Get(chatBtn).onClick = _ => OnChatBtnClick();
        if (skipBtn != null) MyEventListener.Get(skipBtn).onClick = _ => OnSkip();
        autoAi?.onChange.Add(new EventDelegate(OnAutoChange));
        grid?.Reposition();
    }

    public static BattleMapInfo? mapInfo => BattleDataMgr.mapInfo;

    /// <summary>The last bound timer digits; a label destroyed with its HUD counts as none.</summary>
    public static BitmapFont? timeBitmap
    {
        get => _timeBitmap != null ? _timeBitmap : null;
        private set => _timeBitmap = value;
    }

    /// <summary>The turn timer runs; it keeps its value from one battle to the next.</summary>
    public static bool boo
    {
        get => _boo;
        set
        {
            _boo = value;
            timeBitmap?.gameObject.SetActive(value);
        }
    }

    /// <summary>The timer's digits and run flag outlive a HUD, not the account that played it.</summary>
    public static void ForgetTimer()
    {
        _timeBitmap = null;
        _boo = false;
    }

    /// <summary>The player may use auto battle in this battle.</summary>
    public bool mayAuto => _mayAuto;

    /// <summary>The player may skip this battle into its text report.</summary>
    public bool maySkip => _maySkip;

    /// <summary>The skip button's tap: the rest of the battle plays as text, on auto.</summary>
    public void OnSkip()
    {
        if (!_maySkip)
        {
            SetOpenTips("battleskip_tips");
            return;
        }
        OutLog.BattleLog("the battle is skipped into its text report");
        BattleDataMgr.isSkipArithmetic = true;
        BattleDataMgr.autoAI = true;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleTextReport);
    }

    /// <summary>Greys the button's pictures and words; its button and collider stay on, so the tap still comes.</summary>
    private static void GreyKeepingTaps(GameObject? button)
    {
        if (button == null) return;
        foreach (var sprite in button.GetComponentsInChildren<UISprite>(true)) ColorUtil.Gray(sprite);
        foreach (var label in button.GetComponentsInChildren<UILabel>(true)) ColorUtil.SetGray(label, true);
    }

    private void BindTimer(GameObject? root)
    {
        // the digits are made only in the modes with a timer: they build their glyphs as they wake
        if (root.FindCom(TimerPath) is not { } holder) return;
        var digits = holder.GetComponent<BitmapFont>();
        if (digits == null)
        {
            digits = holder.AddComponent<BitmapFont>();
            digits.fontAtlas = DigitsAtlas;
            digits.Space = 2;
        }
        timeBitmap = digits;
        tweenScale = holder.GetComponent<UITweener>();
        timeTf?.gameObject.SetActive(true);
    }

    public static void OnSetBtnClick() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleBackMenu);

    public void OnShowPanel()
    {
        transform?.gameObject.SetActive(true);
        var type = mapInfo?.battleType ?? EBattleType.None;
        whoControl?.SetActive(type is EBattleType.JJC or EBattleType.FriendPk or EBattleType.TeamCopy);
    }

    public void OnHidePanel() => transform?.gameObject.SetActive(false);

    /// <summary>Names the player whose card acts. The name is another player's text: it is shown as written, never as a key or markup.</summary>
    public void BattleActorChange(BattleActorInfo? actorInfo)
    {
        if (actorInfo == null || whoControlLabel == null) return;
        LabelText.SetText(whoControlLabel, Language.textLiteral("battle_actor_in_operation", LabelTextUtil.ShortName(actorInfo.PlayerName)));
    }

    /// <summary>The tips line shows a text and fades from the start again.</summary>
    public void SetOpenTips(string language, params object?[] args)
    {
        if (setTips == null) return;
        LabelText.SetText(setTips, Language.text(language, args));
        setTips.gameObject.SetActive(true);
        setTips.GetComponent<UITweener>()?.playTween();
    }

    /// <summary>Shows the marker of the chosen speed and runs the battle at its factor.</summary>
    public void SetSpeedRate()
    {
        var index = SettingData.setting.speedIndex;
        for (var i = 1; i <= 4; i++) transform?.gameObject.FindCom(SpeedMarkerPath + i.ToString(CultureInfo.InvariantCulture))?.SetActive(i == index);
        Time.timeScale = client_auto_play_rate[Math.Clamp(index, 1, client_auto_play_rate.Count) - 1];
    }

    /// <summary>
    /// The next speed, or back to 1 from the fastest. A speed the story progress or the VIP level has not unlocked
    /// says where it opens and falls back to speed 1.
    /// </summary>
    public void OnSpeedUp()
    {
        var setting = SettingData.setting;
        var n = setting.speedIndex;
        var k = client_auto_play_rate.Count;
        if (n >= k)
        {
            setting.speedIndex = 1;
        }
        else if (SpeedUnlocked(n + 1))
        {
            setting.speedIndex = n + 1;
        }
        else
        {
            try
            {
                var level = StageMainCfgHelper.instance.GetCfg(WorldRule.battle_to_level_speeds[n])
                    ?? throw new InvalidOperationException("no story level row " + WorldRule.battle_to_level_speeds[n] + " for the speed tip");
                SetOpenTips("battle_speed_tips", level.chapter, level.section, VipCfgHelper.instance.GetSpeedUpLevel(n + 1), n + 1);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
            {
                OutLog.LogError("the speed tip could not be built: " + e.Message);
            }
            setting.speedIndex = 1;
        }
        SettingData.SaveUserSetting();
        SetSpeedRate();
    }

    /// <summary>Speed <paramref name="speed"/> (2 and up) is open by story progress or by the VIP level.</summary>
    public static bool SpeedUnlocked(int speed)
    {
        var gates = WorldRule.battle_to_level_speeds;
        // entry s - 1 gates speed s: the list runs by speed, its first entry being speed 1's
        var byStory = speed - 1 < gates.Count && StoryProgressMgr.nextPassMainId >= gates[speed - 1];
        return byStory || VipCfgHelper.instance.IsOpenSpeedUp(speed);
    }

    /// <summary>The auto toggle changed: before the story allows it the toggle goes back off and says where it opens.</summary>
    public void OnAutoChange()
    {
        if (autoAi == null) return;
        if (_mayAuto)
        {
            BattleDataMgr.autoAI = autoAi.value;
            return;
        }
        if (!autoAi.value) return;
        autoAi.Set(false, false);
        var level = StageMainCfgHelper.instance.GetCfg(WorldRule.battle_to_level_auto);
        if (level == null)
        {
            OutLog.LogError("no story level row " + WorldRule.battle_to_level_auto + " for the auto tip");
            return;
        }
        SetOpenTips("finish_level_using", level.chapter, level.section);
    }

    /// <summary>The chat button shows the expression list, or hides it when it is shown.</summary>
    public void OnChatBtnClick() => chatPlane?.SetActive(!chatPlane.activeSelf);

    public void HideChatPlane() => chatPlane?.SetActive(false);

    /// <summary>A new end time for the running turn: the timer runs to it.</summary>
    public void UpdateTime(long timestamp)
    {
        _timestamp = timestamp;
        boo = true;
        OnUpdate();
    }

    /// <summary>
    /// The turn timer, every frame: whole seconds to the end time, pulsing under 11, hidden at "00". Its text is
    /// rebuilt only when the second changes.
    /// </summary>
    public void OnUpdate()
    {
        if (timeBitmap is not { } label) return;
        if (!_boo)
        {
            if (label.gameObject.activeSelf) label.gameObject.SetActive(false);
            return;
        }
        var seconds = TimerUtils.timeDifferenceInt(_timestamp);
        if (seconds < 0)
        {
            boo = false;
            seconds = 0;
        }
        if (tweenScale is { } pulse) Pulse(pulse, label, seconds < PulseBelow && seconds > 0);
        if (seconds == _shownSeconds && label.text.Length > 0) return;
        _shownSeconds = seconds;
        var text = TimerText(seconds);
        if (label.text != text) label.text = text;
        label.gameObject.SetActive(text != "00");
    }

    private static void Pulse(UITweener pulse, BitmapFont label, bool on)
    {
        if (on)
        {
            if (!pulse.enabled) pulse.PlayForward();
            return;
        }
        if (!pulse.enabled) return;
        pulse.enabled = false;
        label.transform.localScale = System.Numerics.Vector3.One;
    }

    /// <summary>Whole seconds with at least two digits; "00" once the turn has run out.</summary>
    public static string TimerText(int seconds) => Math.Max(0, seconds).ToString("D2", CultureInfo.InvariantCulture);
}
