namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The battle HUD: the skill block of the card on turn and the settings bar's menu button. It decides at each change
/// of card, side and auto mode whether the skill block slides in or out. The end-turn button shows while a card of
/// ours that the player plays has the turn and has not ended it, and the action area is on.
/// </summary>
public sealed class UIBattleHudPanel : UIBasePanel
{
    public const string IdleButtonPath = UIBattleActionPanel.RootPath + "/" + UIBattleActionPanel.IdleButtonPath;

    private bool _actionAreaShown;
    private UIBattleActionPanel? _actionPanel;
    private UIBattleCameraPanel? _cameraPanel;
    private UIBattleChatPanel? _chatPanel;
    private readonly Handler _hideChatPlane;

    public UIBattleHudPanel() => _hideChatPlane = HideChatPlane;

    public GameObject? idleBtn;
    public UIBattleSetPanel? battleSet;

    public UIBattleActionPanel? actionPanel => _actionPanel;

    public UIBattleCameraPanel? cameraPanel => _cameraPanel;

    public UIBattleChatPanel? chatPanel => _chatPanel;

    public UIBattleHeadPanel? headPanel;
    public UIBattleTerrainViewPanel? terrainPanel;
    public UIBattleCardInfo? CardInfo;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.TopBar, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _actionPanel = new UIBattleActionPanel(gameObject.FindCom(UIBattleActionPanel.RootPath));
        idleBtn = _actionPanel.idleBtn;
        idleBtn?.SetActive(false);
        battleSet = new UIBattleSetPanel(gameObject.FindCom(UIBattleSetPanel.RootPath));
        battleSet.OnHidePanel();
        _cameraPanel = new UIBattleCameraPanel(gameObject.FindCom(UIBattleCameraPanel.RootPath));
        _cameraPanel.OnHidePanel();
        _chatPanel = new UIBattleChatPanel(gameObject.FindCom(UIBattleChatPanel.RootPath));
        _chatPanel.OnHidePanel();
        headPanel = new UIBattleHeadPanel(gameObject.FindCom(UIBattleHeadPanel.RootPath));
        headPanel.OnHidePanel();
        terrainPanel = new UIBattleTerrainViewPanel(gameObject.FindCom(UIBattleTerrainViewPanel.RootPath));
        terrainPanel.OnHidePanel();
        CardInfo = new UIBattleCardInfo(gameObject.FindCom(UIBattleCardInfo.RootPath));
        CardInfo.OnHidePanel(false);
    }

    public void OnHeadShowOrHide(bool value)
    {
        if (value) headPanel?.OnShowPanel();
        else headPanel?.OnHidePanel();
    }

    public void OnTerrainShowOrHide(bool value)
    {
        if (value) terrainPanel?.OnShowPanel();
        else terrainPanel?.OnHidePanel();
    }

    public void TerrainViewUpdate(EMapAttribute attribute) => terrainPanel?.InfoUpdate(attribute);

    public void OnUpdateBuff() => headPanel?.UpdateBuff();

    public void OnUpdateBossHp(long hp) => headPanel?.UpdateBossHp(hp);

    public void OnRoundChange() => headPanel?.UpdateRound();

    public void OnChangeMp(BattleActor actor) => headPanel?.UpdateMp(actor);

    public void OnChangeRage(BattleActor actor) => headPanel?.UpdateRage(actor);

    public void OnChangeSp(BattleActor actor) => headPanel?.UpdateSp(actor);

    public void OnLoseConnection(bool lost) => headPanel?.IsLoseConne(lost);

    public void OnCardInfo(BattleCardInfo info) => CardInfo?.UpCardInfo(info);

    /// <summary>The heads anew from our side's list, in its own order.</summary>
    public void SortShowActor() => headPanel?.ResetActorOrder(BattleDataMgr.mapInfo?.roleList);

    /// <summary>A new card on turn: the heads anew, then that card's buffs.</summary>
    public void SortShowActor(BattleActor? actor)
    {
        SortShowActor();
        headPanel?.UpdateBuff();
    }

    /// <summary>The HUD's action area shows or hides with the battle proper and the plots.</summary>
    public void OnActionAreaShowOrHide(bool value)
    {
        _actionAreaShown = value;
        if (value) _actionPanel?.OnShowPanel();
        else _actionPanel?.OnHidePanel();
    }

    /// <summary>The settings bar shows or hides with the battle proper and the plots.</summary>
    public void OnSetShowOrHide(bool value)
    {
        if (value) battleSet?.OnShowPanel();
        else battleSet?.OnHidePanel();
    }

    public void OnCameraShowOrHide(bool value)
    {
        if (value) _cameraPanel?.OnShowPanel();
        else _cameraPanel?.OnHidePanel();
    }

    /// <summary>The taunt strip shows or hides with the battle proper, outside replays.</summary>
    public void OnChatShowOrHide(bool value)
    {
        if (value) _chatPanel?.OnShowPanel();
        else _chatPanel?.OnHidePanel();
    }

    public void OnAddTaunt(TauntPush taunt) => _chatPanel?.OnAddTaunt(taunt);

    public void OnTurnTime(long endTime) => battleSet?.UpdateTime(endTime);

    /// <summary>
    /// A tap anywhere but on the chat button closes the expression list, on the next frame; a tap on one of the
    /// list's entries, which sit under the button, closes it too.
    /// </summary>
    public void OnUiCameraClick(GameObject? clicked)
    {
        if (battleSet?.chatBtn is { } chat && clicked != null && (clicked == chat || chat.isAncestor(clicked)) && !InChatPlane(clicked)) return;
        TimerManager.instance.DoFrameOnce(1, _hideChatPlane);
    }

    private bool InChatPlane(GameObject clicked) => battleSet?.chatPlane is { } plane && (clicked == plane || plane.isAncestor(clicked));

    private void HideChatPlane()
    {
        if (this != null) battleSet?.HideChatPlane();
    }

    private static bool OurSideOnTurn() =>
        BattleDataMgr.mapInfo is { } map && BattleDataMgr.curGroupId == map.GetOurGroupId();

    /// <summary>A new card on turn: on our manual turn the block slides in anew and is rebuilt for it.</summary>
    public void OnActivityActorChange(BattleActor? actor)
    {
        if (_actionPanel == null) return;
        var ours = actor?.actorInfo is { camp: EActorCamp.Our };
        if (ours && !BattleDataMgr.autoAI)
        {
            _actionPanel.actionAnimation.Restart();
            _actionPanel.OnActivityActorChange(actor);
        }
        else if (!ours)
        {
            _actionPanel.DisableToggle();
        }
        battleSet?.BattleActorChange(actor?.actorInfo);
    }

    /// <summary>
    /// The side on turn or auto mode changed: the block comes in for our manual turn and goes out otherwise. It runs
    /// after the card's own announcement, so its decision stands.
    /// </summary>
    public void BattleCampChange()
    {
        if (_actionPanel == null || BattleDataMgr.curActorInfo is not { } card) return;
        var clip = _actionPanel.actionAnimation;
        var mine = !BattleDataMgr.IsTeamCopy()
            || (PlayerData.playerVo is { } player && card.CardPlayerId == player.guid);
        if (mine && OurSideOnTurn() && !BattleDataMgr.autoAI)
        {
            if (clip.time != 0f) return;
            clip.Restart();
            headPanel?.ResetHeadPosition();
            headPanel?.ShowHead();
            terrainPanel?.OnShowPanel();
            return;
        }
        SlideOut(clip);
        // the enemy's turn hides the heads; our side on auto, or a team mate's card, keeps them in their place
        if (!OurSideOnTurn())
        {
            headPanel?.HideHead();
        }
        else
        {
            headPanel?.ShowHead();
            headPanel?.ResetHeadPosition();
        }
        _actionPanel.PlayMergeAnimation();
    }

    private void SlideOut(HudSlideClip clip)
    {
        if (clip.speed == 1f)
        {
            clip.Play();
            clip.speed = -1f;
        }
        terrainPanel?.OnHidePanel();
    }

    public void OnMpChange(BattleActorInfo info) => _actionPanel?.CheckBtnState(info);

    public void OnActionStateChange() => _actionPanel?.OnActionStateChange();

    public void OnBackMove() => _actionPanel?.OnBackMove();

    public override void OnUpdate()
    {
        _actionPanel?.actionAnimation.Tick(Time.deltaTime);
        battleSet?.OnUpdate();
        if (idleBtn == null) return;
        var show = _actionAreaShown && BattleDataMgr.curActorInfo is { } card && card.camp == EActorCamp.Our && !card.idleEnd
            && ActorActionMgr.ClientPlays(card, out _);
        if (idleBtn.activeSelf != show) idleBtn.SetActive(show);
    }

    public override void PanelWillDestroy()
    {
        _actionPanel?.CancelTimers();
        TimerManager.instance.RemoveHandler(_hideChatPlane);
        base.PanelWillDestroy();
    }
}
