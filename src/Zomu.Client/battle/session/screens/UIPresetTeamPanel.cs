using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// The team screen: a card library with career tabs and a friend tab above, the battle-start bar with the chosen
/// cards below, the formation button, the icons of the camps the chosen cards complete, and a camp tip while a card
/// is held. Every card operation goes through <see cref="UIPresetTeamMgr"/>, so the screen serves every mode; the
/// other team screens derive from it and change only their cell options and properties.
/// </summary>
public class UIPresetTeamPanel : UIBasePanel
{
    /// <summary>The tab index of the friends' lendable cards.</summary>
    public const int FriendTab = 7;

    public const string TabPath = "CardLibrary/CategoryPanel/Grid/Btn";

    public Handler? OnFormationBtn;
    public CardItemClick? OnCarditemClick;
    public CardItemClick? OnBattleCardItemClick;
    public UIGroup? careerGroup;
    public CardLibraryView? libraryListView;
    public UITeamStartBarView? bottomView;
    public UIScrollView? scrollView;
    public GameObject? formationBtn;
    public GameObject? Btn8;

    /// <summary>The tab of the last tab click; -1 before any.</summary>
    public int ClickIndex = -1;

    public PresetTeamAnimationEvent? mAnime;
    public readonly string mName_anime = "UI_JJC/UI_Team_ActivateCamp";
    public GameObject? mGrid_camp;
    public GameObject? mSprite_campBackGround;
    public readonly string mName_campIcon = "UI_JJC/PART_camp_activated";
    public GameObject? mPrefab_campIcon;
    public GameObject? mGO_tipsCamp;
    public GameObject? mGrid_tipsCamp;
    public readonly string mName_tipsCamp = UICampItem.View;
    public GameObject? mPrefab_tipsCamp;
    public UILabel? levelLabel;

    private GameObject? _prefabAnime;
    private bool _campBound;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        CreateView();
        scrollView = libraryListView?.go.GetComponent<UIScrollView>();
        var tabs = new List<GameObject>();
        var grid = gameObject.FindCom("CardLibrary/CategoryPanel/Grid");
        for (var i = 1; grid != null && i <= grid.transform.childCount; i++)
        {
            if (gameObject.FindCom(TabPath + i.ToString(CultureInfo.InvariantCulture)) is { } tab) tabs.Add(tab);
        }
        careerGroup = new UIGroup(tabs, OnCareerGroupChange, OnCareerGroupClick);
        if (tabs.Count > FriendTab) Btn8 = tabs[FriendTab];
        formationBtn = gameObject.FindCom("PART_Buttom/EmbattleBtn");
        formationBtn?.SetActive(false);
        careerGroup.Change(0);
        var hidden = CardCareerDisplay.HiddenCareers(PlayerData.playerVo?.level ?? 0);
        for (var career = 0; career < Math.Min(FriendTab, tabs.Count); career++) tabs[career].SetActive(!hidden.Contains(career));
        using (ViewLookup.Quiet()) levelLabel = gameObject.FindThenScript<UILabel>("Title/Level");
    }

    /// <summary>The library and the bar with this screen's cell options.</summary>
    public virtual void CreateView()
    {
        var library = new CardItemOptions(CardItemCall, true, true, true, true, false, false, 1f, false, false, true, false);
        if (gameObject.FindCom("CardLibrary/Scroll View") is { } list) libraryListView = new CardLibraryView(list, library);
        if (gameObject.FindCom("PART_Buttom") is { } bar) bottomView = new UITeamStartBarView(bar, new CardItemOptions(BattleCardItemCall, false, false, false, false, false, false, 1f, false, false, false, false));
    }

    public override void AddDelegate()
    {
        if (formationBtn != null) MyEventListener.Get(formationBtn).onClick = _ => OnFormationBtn?.Invoke();
    }

    public override void OnShowPanel()
    {
        var team = UIPresetTeamMgr.instance;
        if (team.FriendCard != null)
        {
            team.FriendCard = null;
            team.RemoveFriendFormationCardPosVo();
        }
        else
        {
            team.IsUpFriendFormationCardPosVo();
        }
        PrepareCampGrid();
        PrepareTipsCamp();
        Btn8?.SetActive(BattleTypeCfgHelper.instance.IsFriendAssist(team.battleType)
            && ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.UI_Battle_Assist, false) != OpenFlag.Close);
        if (HasNoFormation(team.battleType))
        {
            formationBtn?.SetActive(false);
            bottomView?.SetLock();
        }
        else
        {
            formationBtn?.SetActive(true);
            bottomView?.UnLock();
            if (team.battleType is not (EBattleType.JJC or EBattleType.RANK_ARENA)) bottomView?.SetLock();
        }
        ResetModeTeam(team.battleType);
        // the camp check sees the team as this screen shows it, after the locks fitted it to the screen's size
        MessageCenter.PostMessage(EMessage.Present_Team_Camp_Icon_OnShowPanel);
        ShowLevelTitle(team);
        UpdateBottomList();
        if (ClickIndex == FriendTab) careerGroup?.Change(0);
        else OnCareerGroupChange(careerGroup?.value ?? 0);
    }

    /// <summary>The modes whose team screen has no formation button and keeps its locks.</summary>
    public static bool HasNoFormation(EBattleType type) => type is EBattleType.Training or EBattleType.TeamCopy or EBattleType.Escort or EBattleType.Loot
        or EBattleType.UnionBoss or EBattleType.MiningBoss or EBattleType.Miracle or EBattleType.GiantMain or EBattleType.GiantCopilot
        or EBattleType.Drill_Battle or EBattleType.Drill_Challenge;

    /// <summary>The library marks and the bar, from the team as it stands.</summary>
    public void UpdateBottomList()
    {
        libraryListView?.UpdateBattleMark();
        var team = UIPresetTeamMgr.instance;
        bottomView?.UpdateList(team.cardList, team.FriendCard, team.GetMaxNum());
    }

    public void GotoCareerTable(int careerType) => careerGroup?.Change(careerType);

    /// <summary>The friends' cards arrived: their tab is selected.</summary>
    public void OnGetAssistList() => careerGroup?.Change(FriendTab);

    /// <summary>The friend tab waits for the friends' cards: its click asks for them, and a second click goes back to All.</summary>
    public bool OnCareerGroupClick(int index)
    {
        ClickIndex = index;
        if (index != FriendTab) return true;
        if (careerGroup?.value == FriendTab)
        {
            careerGroup.Change(0);
            return false;
        }
        UIFriendRequest.GetAssistCard();
        return false;
    }

    public void OnCareerGroupChange(int index)
    {
        var team = UIPresetTeamMgr.instance;
        List<PlayerCardRecord> cards;
        if (index == FriendTab)
        {
            cards = new List<PlayerCardRecord>();
            foreach (var entry in UIFriendDataMgr.instance.AssistCardList)
            {
                if (entry.assistCard is not { } card) continue;
                card.FriendName = entry.playerName;
                card.FriendId = entry.playerId;
                cards.Add(card);
            }
        }
        else if (team.battleType == EBattleType.CopyActivity)
        {
            cards = UICardDataMgr.instance.GetListByStage(index, team.stageCfg);
        }
        else
        {
            cards = UICardDataMgr.instance.GetByCareerList(index, EUICardType.Card);
        }
        libraryListView?.UpdateList(cards);
        scrollView?.ResetPosition();
    }

    public void CardItemCall(PartCardItem item) => OnCarditemClick?.Invoke(item);

    public void BattleCardItemCall(PartCardItem item) => OnBattleCardItemClick?.Invoke(item);

    /// <summary>The icon of a completed camp joins the camp grid.</summary>
    public void AddCampIcon(CampJumpCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        PrepareCampGrid();
        if (mGrid_camp == null || mPrefab_campIcon == null) return;
        var go = GameObjectPool.Instance.CreateObject<UIPresetTeamCampIconItem>(mName_campIcon, mPrefab_campIcon, mGrid_camp, out var icon);
        go.name = "Camp_" + cfg.id.ToString(CultureInfo.InvariantCulture);
        icon.UpdateItem(cfg);
        UpdateCampIcon();
    }

    /// <summary>The camp background shows while any icon does.</summary>
    public void UpdateCampIcon()
    {
        if (mGrid_camp == null) return;
        var any = false;
        for (var i = 0; i < mGrid_camp.transform.childCount; i++) any |= mGrid_camp.transform.GetChild(i).gameObject.activeSelf;
        mSprite_campBackGround?.SetActive(any);
        mGrid_camp.GetComponent<UIGrid>()?.Reposition();
    }

    /// <summary>The camp's completion or break is announced for 1.5 s of game time.</summary>
    public void ShowAnime(int campID, bool is_effective)
    {
        _prefabAnime ??= AssetMgr.LoadUIPrefab(mName_anime);
        if (_prefabAnime == null) return;
        var go = GameObjectPool.Instance.CreateObject<PresetTeamAnimationEvent>(mName_anime, _prefabAnime, gameObject, out var anime);
        mAnime = anime;
        anime.ShowAnime(campID, is_effective);
        GameObjectPool.Instance.CollectObject(go, 1.5f);
    }

    /// <summary>The camps of a held card beside it; a card of no camp shows none.</summary>
    public void OpenTipsCamp(Vector3 basePosition, CardCfg? cardCfg)
    {
        if (cardCfg?.CampList is not { Count: > 0 } camps || mGO_tipsCamp == null || mGrid_tipsCamp == null) return;
        mPrefab_tipsCamp ??= AssetMgr.LoadUIPrefab(mName_tipsCamp);
        if (mPrefab_tipsCamp == null) return;
        mGO_tipsCamp.SetActive(true);
        mGO_tipsCamp.transform.localPosition = basePosition + new Vector3(10, 0, 0);
        // the camp cells' own filler puts the entries of an earlier press back first
        UICampItem.FillGrid(mPrefab_tipsCamp, mGrid_tipsCamp, camps);
    }

    public void CloseTipsCamp()
    {
        GameObjectPool.Instance.CollectObject(mName_tipsCamp);
        mGO_tipsCamp?.SetActive(false);
    }

    public override void OnHidePanel()
    {
        GameObjectPool.Instance.CollectObject(mName_anime);
        GameObjectPool.Instance.CollectObject(mName_campIcon);
        GameObjectPool.Instance.CollectObject(mName_tipsCamp);
        libraryListView?.Dispose();
        bottomView?.Dispose();
        base.OnHidePanel();
    }

    public override void PanelWillDestroy()
    {
        GameObjectPool.Instance.Clear(mName_anime);
        GameObjectPool.Instance.Clear(mName_campIcon);
        GameObjectPool.Instance.Clear(mName_tipsCamp);
        base.PanelWillDestroy();
    }

    /// <summary>A mode's edited list starts again from its saved state at each showing.</summary>
    private static void ResetModeTeam(EBattleType type)
    {
        switch (type)
        {
            case EBattleType.Training: UITrainingCampDataMgr.instance.ResetTempCards(); break;
            case EBattleType.Escort: UIEscortDataMgr.instance.ClearEscortTeam(); break;
            case EBattleType.CopyActivity: UIActivityStageDataMgr.instance.ClearTeam(); break;
            case EBattleType.GiantMain:
                UIGiantDataMgr.instance.GetSetIsGiant();
                UIGiantDataMgr.instance.ResetMainCards();
                break;
            case EBattleType.GiantCopilot:
                UIGiantDataMgr.instance.GetSetIsGiant();
                UIGiantDataMgr.instance.ResetCopilotCards();
                break;
        }
    }

    private void ShowLevelTitle(UIPresetTeamMgr team)
    {
        if (levelLabel != null) levelLabel.text = team.levelCfg?.titleDes ?? string.Empty;
    }

    private void PrepareCampGrid()
    {
        if (!_campBound)
        {
            _campBound = true;
            mPrefab_campIcon ??= AssetMgr.LoadUIPrefab(mName_campIcon);
            using (ViewLookup.Quiet())
            {
                mGrid_camp = gameObject.FindCom("camp/Grid");
                mSprite_campBackGround = gameObject.FindCom("camp/Sprite");
            }
        }
        mSprite_campBackGround?.SetActive(false);
    }

    private void PrepareTipsCamp()
    {
        using (ViewLookup.Quiet())
        {
            mGO_tipsCamp ??= gameObject.FindCom("Tipscamp");
            if (mGO_tipsCamp != null) mGrid_tipsCamp ??= mGO_tipsCamp.FindCom("Grid");
        }
        mGO_tipsCamp?.SetActive(false);
    }
}
