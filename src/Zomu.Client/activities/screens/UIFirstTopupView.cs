using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Activities;

/// <summary>
/// The first top-up offer: one tab per step of the last first top-up state, each with its rewards, the top-up progress,
/// its texts and pictures, and one button that leads to the recharge shop, claims the reward or says it was claimed.
/// It has no logic: the hub shows it directly when the state it asked for arrives, and every later state redraws the
/// chosen tab while it is shown. A state that never came, or a tab past its steps, shows nothing and its button does
/// nothing.
/// </summary>
public sealed class UIFirstTopupView : UIBasePanel
{
    public const string CellView = "UI_Bag/PART_Item";
    public const string HeroFolder = HeroPicture.Folder;

    /// <summary>The title picture's language used where the player's language has none.</summary>
    public const int FallbackLanguage = 3;

    public UIItemGrid<UIBagItem>? RewardItems;
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;
    public GameObject? ClearBtn;
    public UILabel? AccumulatedExplain;
    public GameObject? schedule;
    public UISprite? scheduleSprite;
    public UILabel? scheduleLabel;
    public UILabel? LabelValue;
    public UITexture? TipsTexture;
    public GameObject? CardPiont;
    public GameObject? CardPrefab;
    public readonly List<GameObject> TypeGroup = new();
    public TopupLimitCfg? cfg;
    public SignInRecords.FirstTopupStatusReply.FirstTopupRewardRecord? changsvo;

    /// <summary>The tab shown; -1 before the first showing.</summary>
    public int SelectedIndex { get; private set; } = -1;

    private Handler? _refresh;
    private bool _greyed;

    /// <summary>The action button is greyed: the step shown is claimed.</summary>
    public bool Greyed => _greyed;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("Panel/Grid") is { } grid)
        {
            RewardItems = new UIItemGrid<UIBagItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("Panel"), null);
            RewardItems.SetInitArgs([new BagItemOptions(null, 1f, true, false, false, null, true, Vector2.Zero)]);
        }
        GetBtn = gameObject.FindCom("GetBtn");
        GetBtnLab = gameObject.FindThenScript<UILabel>("GetBtn/Label");
        ClearBtn = gameObject.FindCom("Closed_Btn");
        AccumulatedExplain = gameObject.FindThenScript<UILabel>("AccumulatedExplain");
        schedule = gameObject.FindCom("schedule");
        scheduleSprite = gameObject.FindThenScript<UISprite>("schedule/Sprite");
        scheduleLabel = gameObject.FindThenScript<UILabel>("schedule/Label");
        LabelValue = gameObject.FindThenScript<UILabel>("LabelValue");
        TipsTexture = gameObject.FindThenScript<UITexture>("Texture");
        CardPiont = gameObject.FindCom("CardPiont");
        if (gameObject.FindCom("TypeGrid") is { } tabs)
        {
            // as many tabs as the layout has: "Type0", "Type1", ... in order
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < tabs.transform.childCount; i++) names.Add(tabs.transform.GetChild(i).gameObject.name);
            for (var i = 0; names.Contains("Type" + i.ToString(CultureInfo.InvariantCulture)); i++)
            {
                var index = i;
                var tab = tabs.FindCom("Type" + i.ToString(CultureInfo.InvariantCulture))!;
                TypeGroup.Add(tab);
                MyEventListener.Get(tab).onClick = _ => OnTypeChange(index);
            }
        }
        if (ClearBtn != null) MyEventListener.Get(ClearBtn).onClick = _ => Hide();
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
        AddDelegate();
    }

    public override void AddDelegate()
    {
        _refresh = Refresh;
        AddObserver = () => MessageCenter.AddMessage(EMessage.FirstPopup_Refresh, _refresh);
        RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.FirstPopup_Refresh, _refresh);
    }

    /// <summary>Opens on the first step not claimed yet; when all are, on the first.</summary>
    public override void OnShowPanel()
    {
        var steps = UISignDataMgr.instance.firstChargeSvo?.charge;
        var first = steps?.FindIndex(c => c.status != 1) ?? -1;
        OnTypeChange(first < 0 ? 0 : first);
    }

    public override void OnHidePanel()
    {
        if (CardPrefab != null) EngineObject.Destroy(CardPrefab);
        CardPrefab = null;
    }

    public override void PanelWillDestroy() => RewardItems?.Dispose();

    public void OnTypeChange(int index)
    {
        SelectedIndex = index;
        for (var i = 0; i < TypeGroup.Count; i++)
        {
            if (TypeGroup[i].FindCom("Checkmark") is { } mark) mark.SetActive(i == index);
        }
        RefreshData(index);
    }

    /// <summary>A new state redraws the tab shown.</summary>
    public void Refresh()
    {
        if (SelectedIndex >= 0) RefreshData(SelectedIndex);
    }

    public void RefreshData(int index)
    {
        changsvo = null;
        cfg = null;
        var state = UISignDataMgr.instance.firstChargeSvo;
        if (state == null || index < 0 || index >= state.charge.Count)
        {
            OutLog.LogError("the first top-up offer has no step " + index + " to show (" + (state == null ? "no state arrived" : state.charge.Count + " steps") + "); it shows nothing", Environment.StackTrace);
            ShowNothing();
            return;
        }
        var entry = state.charge[index];
        if (TopupLimitCfgHelper.instance.GetCfg(entry.id) is not { } row)
        {
            OutLog.LogError("the first top-up step " + entry.id + " has no row; it shows nothing", Environment.StackTrace);
            ShowNothing();
            return;
        }
        changsvo = entry;
        cfg = row;
        var cells = new List<object?>();
        if (RewardCfgHelper.instance.GetCfg(row.rewardId) is { } reward)
        {
            foreach (var drop in reward.OutCfg) cells.Add(new UIBagItemData(drop));
        }
        else
        {
            OutLog.LogError("the first top-up step " + row.id + " names the reward " + row.rewardId + ", which has no row; no rewards are shown", Environment.StackTrace);
        }
        RewardItems?.UpdateList(cells, true);
        if (GetBtnLab != null) GetBtnLab.text = Language.text(entry.status == -1 ? "ui_operate_topup" : "ui_task_willGet");
        ShowProgress(state.payNum, row.count);
        if (AccumulatedExplain != null) AccumulatedExplain.text = Language.text(row.tips);
        if (LabelValue != null) LabelValue.text = Language.text(row.value);
        if (GetBtn != null)
        {
            GetBtn.SetActive(true);
            // a claimed step's button still answers a tap, saying so; it is greyed in look alone
            if (entry.status == 1 || _greyed) ColorUtil.GrayLook(GetBtn, entry.status == 1);
            _greyed = entry.status == 1;
        }
        if (TipsTexture != null) TipsTexture.mainTexture = Title(row.title);
        ShowHero(row.rightPicture);
    }

    /// <summary>The title picture in the player's language, else in the fallback language; <paramref name="load"/> finds a texture by name.</summary>
    public static Texture2D? Title(string title, Func<string, Texture2D?>? load = null)
    {
        load ??= AssetMgr.LoadTexture;
        return load(title + ((int)SettingData.setting.language).ToString(CultureInfo.InvariantCulture))
            ?? load(title + FallbackLanguage.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowProgress(int payNum, int count)
    {
        if (schedule == null) return;
        schedule.SetActive(count > 1);
        if (count <= 1) return;
        if (scheduleLabel != null) scheduleLabel.text = payNum.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);
        if (scheduleSprite != null) scheduleSprite.fillAmount = Math.Clamp(payNum / (float)count, 0f, 1f);
    }

    /// <summary>The hero picture stays when the step shows the same one; another replaces it.</summary>
    private void ShowHero(string picture) => CardPrefab = HeroPicture.Swap(CardPrefab, CardPiont, picture);

    private void ShowNothing()
    {
        RewardItems?.UpdateList(new List<object?>(), true);
        GetBtn?.SetActive(false);
        schedule?.SetActive(false);
        if (AccumulatedExplain != null) AccumulatedExplain.text = string.Empty;
        if (LabelValue != null) LabelValue.text = string.Empty;
    }

    /// <summary>The button by the shown step: to the recharge shop, the claim, or the note that it was claimed.</summary>
    public void OnGet()
    {
        if (changsvo is not { } step) return;
        switch (step.status)
        {
            case -1:
                UIDialog.ShowTwoBtn("ui_welfare_OnGetFirstReward", "ui_Confirm", "ui_Cancel", () => JumpMapper.Jump(ModuleType.RechargeShop, 1, null), null, 0, false);
                break;
            case 0:
                UIWaiting.Show();
                UISignRequest.GetFirstChargeReward();
                break;
            default:
                UIDialog.JustShowText("ui_welfare_FirstRewardWasGot");
                break;
        }
    }
}
