using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// The equipment bag: the pieces of one slot, the chosen piece's attributes, the bag's fill, and the way on to
/// strengthening, decomposing or enchanting the chosen piece (the page it opened on decides which). Five more places
/// can be bought for diamonds; the server decides, and a shortage comes back as its refusal.
/// </summary>
public sealed class UIEquipBasePanel : UIBasePanel
{
    /// <summary>The decomposition's effect plays this long on the piece's cell before the dialog and the refresh.</summary>
    public const int DecomposeDelay = 600;

    public const int SlotCount = 4;

    public UIEventListener.VoidDelegate? OnForging;
    public UIEventListener.VoidDelegate? OnDecompose;
    public UIEventListener.VoidDelegate? OnEnchant;
    public UIEventListener.VoidDelegate? OnAddBag;

    public EUIEquipPanelType CurPanelType;
    public EUIEquipSlot CurSlotType;
    public Equipment? Onselect;
    public int num_maxBuyCount;
    public bool can_buyMaxCount;
    public UIGroup? equipGroup;
    public UIBaseEquipListView? equipListView;
    public UIEquipAttributeView? equipAttributeView;
    public UILabel? Number;
    public GameObject? explain;
    public GameObject? forgingBtn;
    public GameObject? decomposeBtn;
    public GameObject? enchantBtn;
    public GameObject? addBagBtn;
    public UILabel? mLbl_stringType;
    public readonly EquipEffect FX_fengjie = new("FX_fengjie");

    private GameObject? _list;
    private GameObject? _explainBtn;
    private readonly MessageObservers _observers;
    private readonly Handler _afterDecompose;

    public UIEquipBasePanel()
    {
        _observers = new MessageObservers()
            .On<string>(EMessage.Equip_Decompose_Refresh, OnDeSynthesis)
            .On(EMessage.Equip_Streng_Refresh, RefreshData)
            .On<int>(EMessage.Equip_Set_BagBuy_Count, SetMaxNumCount);
        _afterDecompose = AfterDecompose;
    }

    public override void InitPanelProperty()
    {
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);
        parentId = EPanelID.Equip;
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var tabs = new List<GameObject>();
        for (var i = 0; i < SlotCount; i++)
        {
            if (gameObject.FindCom("SlotTabs/Tab" + i.ToString(CultureInfo.InvariantCulture)) is { } tab) tabs.Add(tab);
        }
        equipGroup = new UIGroup(tabs, OnChangeEquipGroup, null);
        _list = gameObject.FindCom("List");
        if (gameObject.FindCom("Attribute") is { } attribute) equipAttributeView = new UIEquipAttributeView(attribute);
        Number = gameObject.FindThenScript<UILabel>("Number");
        explain = gameObject.FindCom("Explain");
        _explainBtn = gameObject.FindCom("ExplainBtn");
        forgingBtn = gameObject.FindCom("Buttons/Guide_Equip_ForgingBtn");
        decomposeBtn = gameObject.FindCom("Buttons/DecomposeBtn");
        enchantBtn = gameObject.FindCom("Buttons/Guide_Equip_FumoBtn");
        addBagBtn = gameObject.FindCom("AddBagBtn");
        mLbl_stringType = gameObject.FindThenScript<UILabel>("Caption");
        explain?.SetActive(false);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void AddDelegate()
    {
        if (forgingBtn != null) MyEventListener.Get(forgingBtn).onClick = go => OnForging?.Invoke(go);
        if (decomposeBtn != null) MyEventListener.Get(decomposeBtn).onClick = go => OnDecompose?.Invoke(go);
        if (enchantBtn != null) MyEventListener.Get(enchantBtn).onClick = go => OnEnchant?.Invoke(go);
        if (addBagBtn != null) MyEventListener.Get(addBagBtn).onClick = go => OnAddBag?.Invoke(go);
        if (_explainBtn != null) MyEventListener.Get(_explainBtn).onPress = (_, pressed) => explain?.SetActive(pressed);
    }

    /// <summary>The page to open on, and the slot to show first (the weapon when none is given).</summary>
    public override void InitData(PanelData? data)
    {
        UIEquipRequest.GetBagMaxNum();
        CurPanelType = data?.data is EUIEquipPanelType type ? type : EUIEquipPanelType.Upgrade;
        CurSlotType = data?.data2 is EUIEquipSlot slot ? slot : EUIEquipSlot.Weapon;
    }

    public override void OnShowPanel()
    {
        if (_list != null) equipListView ??= new UIBaseEquipListView(_list, this);
        var bag = UIEquipDataMgr.instance;
        if (CurPanelType == EUIEquipPanelType.Decompose)
        {
            forgingBtn?.SetActive(false);
            enchantBtn?.SetActive(false);
            decomposeBtn?.SetActive(true);
            LabelText.SetText(mLbl_stringType, Language.text("ui_card_e_shengxing"));
        }
        else
        {
            var enchanting = CurPanelType == EUIEquipPanelType.Enchant;
            forgingBtn?.SetActive(!enchanting);
            enchantBtn?.SetActive(enchanting);
            decomposeBtn?.SetActive(false);
            LabelText.SetText(mLbl_stringType, Language.text(enchanting ? "ui_card_e_enchant" : "ui_card_e_shengxing"));
            Grey(enchanting ? enchantBtn : forgingBtn, bag.equipAllList.Count == 0);
        }
        UpdateDecomposeBtn();
        RefreshData();
    }

    public override void OnHidePanel()
    {
        FX_fengjie.Forget();
        TimerManager.instance.RemoveHandler(_afterDecompose);
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void PanelWillDestroy() => equipListView?.Dispose();

    /// <summary>The bag's fill, then the chosen slot's list again.</summary>
    public void RefreshData()
    {
        var bag = UIEquipDataMgr.instance;
        LabelText.SetText(Number, Language.text("ui_equip_BagNum", bag.equipAllList.Count, bag.MaxCount));
        equipGroup?.Change((int)CurSlotType);
    }

    /// <summary>The slot's pieces in bag order (worn ones left out when decomposing), the first chosen.</summary>
    public void OnChangeEquipGroup(int index)
    {
        var list = UIEquipDataMgr.instance.GetByTypeList((EEquipSlot)index);
        if (CurPanelType == EUIEquipPanelType.Decompose) list.RemoveAll(e => e.isEquip);
        UpdateAttributeView(list.Count > 0 ? list[0] : null);
        equipListView?.UpdateList(list);
        CurSlotType = (EUIEquipSlot)index;
    }

    public void UpdateAttributeView(Equipment? piece)
    {
        Onselect = piece;
        equipAttributeView?.UpdateData(piece, CurPanelType == EUIEquipPanelType.Enchant);
    }

    /// <summary>Decomposing needs an unworn piece in some slot of the bag.</summary>
    public void UpdateDecomposeBtn()
    {
        if (CurPanelType == EUIEquipPanelType.Decompose) Grey(decomposeBtn, UIEquipDataMgr.instance.NotEquipList.Count == 0);
    }

    public void SetMaxNumCount(int count)
    {
        num_maxBuyCount = count;
        can_buyMaxCount = true;
        RefreshData();
    }

    /// <summary>The price of the next five places, asked once the server has said how often they were bought.</summary>
    public void AskBuyBag()
    {
        if (!can_buyMaxCount) return;
        var price = BuyCountCfgHelper.instance.GetCfg(num_maxBuyCount + 1)?.buyEquNum ?? 0;
        UIDialog.ShowTwoBtn(Language.text("ui_equip_BuyBagTips", price), "ui_yes", "ui_no", UIEquipRequest.BuyBagMaxNum, null, 0, false);
    }

    /// <summary>The decomposed piece's cell plays the effect before the dialog; without a cell the dialog comes at once.</summary>
    public void OnDeSynthesis(string uid)
    {
        var cell = equipListView?.CellOf(uid);
        if (cell?.gameObject != null)
        {
            FX_fengjie.Play(cell.gameObject);
            TimerManager.instance.DoOnce(DecomposeDelay, _afterDecompose, true);
        }
        else
        {
            UIDialog.Show("ui_equip_DeCompoundSuccess");
        }
        UpdateDecomposeBtn();
    }

    private void AfterDecompose()
    {
        FX_fengjie.Stop();
        UIDialog.Show("ui_equip_DeCompoundSuccess");
        RefreshData();
    }

    private static void Grey(GameObject? button, bool grey)
    {
        if (button == null) return;
        if (grey) ColorUtil.Gray(button, true);
        else ColorUtil.Colour(button);
    }
}
