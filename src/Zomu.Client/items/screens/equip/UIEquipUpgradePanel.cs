using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// Strengthening and up-star of one piece. Strengthening raises the level with a chance the player may raise for
/// diamonds; up-star adds a star. The server decides both: the screen sends the choice, plays the verdict's effect
/// with every button locked, then shows the piece again as the bag holds it. The screen keeps the piece's uid and
/// looks the piece up again after each outcome.
/// </summary>
public sealed class UIEquipUpgradePanel : UIBasePanel
{
    public const int SuccessLock = 1000;
    public const int FailLock = 2000;
    public const int EvolveLock = 700;

    /// <summary>Warn before a strengthening whose chance is this or lower.</summary>
    public const int LowChance = 49;

    /// <summary>Warn before a low-chance strengthening; once the player declines the warning it stays off until the process ends.</summary>
    public static bool WantTips = true;

    public UIEventListener.VoidDelegate? OnStrengthen;
    public UIEventListener.VoidDelegate? OnStarUp;
    public UIEventListener.VoidDelegate? OnClose;
    public Handler? OnPush;
    public Handler? OnReduce;
    public Handler? OnFull;

    public Equipment? equip;
    public bool isPlaing;
    public readonly List<UINeedItem> needItems = new();
    public readonly List<UINeedItem> starUpNeedItem = new();
    public UIEquipInfoView? EquipInfoView;
    public UIStrengthenView? StrengthenView;
    public UIStarUpView? BreachView;
    public UILabel? GoldLabel;
    public GameObject? MaxLevelMark;
    public GameObject? MaxStarMark;

    private int percentage;
    private GameObject? _closeBtn;
    private readonly Handler _success;
    private readonly Handler _fail;
    private readonly Handler _evolve;
    private readonly Handler _successDone;
    private readonly Handler _failDone;
    private readonly Handler _evolveDone;

    public UIEquipUpgradePanel()
    {
        _success = CreateStrengSuccess;
        _fail = CreateStrengFail;
        _evolve = CreateEvolveFX;
        _successDone = () => Unlock("ui_equip_UpLvSuccess");
        _failDone = () => Unlock("ui_equip_UpLvFail");
        _evolveDone = () => Unlock("ui_equip_UpStarSuccess");
    }

    public EquipUpgradeCfg? UpgradeCfg => equip?.UpgradeCfg;

    public EquipStarUpCfg? StarUpCfg => equip?.UpstarCfg;

    /// <summary>The chance chosen, in percent: never below the level's starting chance, never above 100.</summary>
    public int Percentage
    {
        get => percentage;
        set
        {
            var v = value;
            var begin = UpgradeCfg?.BeginPercentage ?? 0;
            if (begin > v) v = begin;
            percentage = Math.Min(v, 100);
            StrengthenView?.UpdateData(percentage, GetNeedDiamond());
        }
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("Info") is { } info) EquipInfoView = new UIEquipInfoView(info);
        if (gameObject.FindCom("Strengthen") is { } strengthen) StrengthenView = new UIStrengthenView(strengthen, this);
        if (gameObject.FindCom("Breach") is { } breach) BreachView = new UIStarUpView(breach, this);
        Cells(needItems, "Materials");
        Cells(starUpNeedItem, "StarMaterials");
        GoldLabel = gameObject.FindThenScript<UILabel>("Gold");
        MaxLevelMark = gameObject.FindCom("MaxLevel");
        MaxStarMark = gameObject.FindCom("MaxStar");
        _closeBtn = gameObject.FindCom("CloseBtn");
        AddObserver = Listen;
        RemoveObserver = Unlisten;
    }

    public override void AddDelegate()
    {
        StrengthenView?.AddDelegate();
        BreachView?.AddDelegate();
        if (_closeBtn != null) MyEventListener.Get(_closeBtn).onClick = go => OnClose?.Invoke(go);
    }

    /// <summary>The piece to grow.</summary>
    public override void InitData(PanelData? data)
    {
        equip = data?.data as Equipment;
        if (equip == null) OutLog.LogError("the strengthening screen was opened with " + (data?.data?.GetType().Name ?? "no piece") + "; it shows nothing", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        isPlaing = false;
        Init();
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_successDone);
        TimerManager.instance.RemoveHandler(_failDone);
        TimerManager.instance.RemoveHandler(_evolveDone);
        isPlaing = false;
        foreach (var cell in needItems) cell.Dispose();
        foreach (var cell in starUpNeedItem) cell.Dispose();
        EquipInfoView?.Dispose();
        StrengthenView?.Dispose();
        BreachView?.Dispose();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>
    /// Lays the screen out for the piece: the strengthening side while a level is left, the up-star side while a
    /// star is left, the end markers where neither is; the chance back at the level's start.
    /// </summary>
    public void Init()
    {
        if (equip == null) return;
        var cfg = equip.EquipCfg;
        // a piece whose row is missing has no level or star left to grow to
        var canStrengthen = UpgradeCfg != null && cfg != null && equip.lv < cfg.maxUpLvTimes;
        var canUpStar = StarUpCfg != null && cfg != null && equip.star != cfg.maxStar;
        if (!canStrengthen && !canUpStar)
        {
            StrengthenView?.HideView();
            BreachView?.HideView();
            MaxLevelMark?.SetActive(true);
            MaxStarMark?.SetActive(true);
            Fill(needItems, null);
            Fill(starUpNeedItem, null);
            GoldLabel?.gameObject.SetActive(false);
            EquipInfoView?.UpdateData(equip, false);
            return;
        }
        if (canStrengthen)
        {
            MaxLevelMark?.SetActive(false);
            MaxStarMark?.SetActive(!canUpStar);
            GoldLabel?.gameObject.SetActive(true);
            Fill(starUpNeedItem, canUpStar ? StarUpCfg!.NeedItems : null);
            Fill(needItems, UpgradeCfg!.NeedItems);
            EquipInfoView?.UpdateData(equip, true);
            if (canUpStar) BreachView?.UpdateData(equip);
            else BreachView?.HideView();
            Percentage = UpgradeCfg.BeginPercentage;
            if (GoldLabel != null) GoldLabel.text = UpgradeCfg.goldNum.ToString(CultureInfo.InvariantCulture);
            return;
        }
        StrengthenView?.HideView();
        MaxLevelMark?.SetActive(true);
        MaxStarMark?.SetActive(false);
        Fill(needItems, null);
        GoldLabel?.gameObject.SetActive(false);
        Fill(starUpNeedItem, StarUpCfg!.NeedItems);
        EquipInfoView?.UpdateData(equip, false);
        BreachView?.UpdateData(equip);
    }

    /// <summary>The piece as the bag now holds it, laid out anew; a piece the bag no longer holds leaves the screen as it was.</summary>
    public void RefreshData()
    {
        if (UIEquipDataMgr.instance.GetEquipment(equip?.uid) is not { } piece) return;
        equip = piece;
        Init();
    }

    /// <summary>The diamonds the chosen chance costs, a whole number.</summary>
    public int GetNeedDiamond() => UpgradeCfg?.GetNeedDiamond(percentage) ?? 0;

    public void CreateStrengSuccess() => Play(() => StrengthenView?.CreateFX(true), SuccessLock, _successDone);

    public void CreateStrengFail() => Play(() => StrengthenView?.CreateFX(false), FailLock, _failDone);

    public void CreateEvolveFX() => Play(() => BreachView?.CreateFX(), EvolveLock, _evolveDone);

    private void Play(Action effect, int lockMs, Handler done)
    {
        isPlaing = true;
        StrengthenView?.StopRepeat();
        effect();
        TimerManager.instance.DoOnce(lockMs, done, true);
    }

    private void Unlock(string dialog)
    {
        isPlaing = false;
        StrengthenView?.FX_qianghua.Stop();
        StrengthenView?.FX_qianghua2.Stop();
        BreachView?.FX_JN_shengji.Stop();
        UIDialog.Show(dialog);
        RefreshData();
    }

    private void Cells(List<UINeedItem> cells, string parent)
    {
        if (gameObject.FindCom(parent) is not { } root) return;
        for (var i = 0; i < root.transform.childCount; i++) cells.Add(new UINeedItem(root.transform.GetChild(i).gameObject, false));
    }

    /// <summary>Cell i shows entry i of the list; cells past its end are emptied.</summary>
    private static void Fill(List<UINeedItem> cells, List<ItemData>? items)
    {
        for (var i = 0; i < cells.Count; i++) cells[i].UpdateData(items != null && i < items.Count ? items[i] : null);
    }

    private void Listen()
    {
        MessageCenter.AddMessage(EMessage.Equip_Streng_Success, _success);
        MessageCenter.AddMessage(EMessage.Equip_Streng_Fail, _fail);
        MessageCenter.AddMessage(EMessage.Equip_Evolve_Success, _evolve);
    }

    private void Unlisten()
    {
        MessageCenter.RemoveMessage(EMessage.Equip_Streng_Success, _success);
        MessageCenter.RemoveMessage(EMessage.Equip_Streng_Fail, _fail);
        MessageCenter.RemoveMessage(EMessage.Equip_Evolve_Success, _evolve);
    }
}
