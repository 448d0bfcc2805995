using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// Making one equipment: the piece with its fixed attributes and occupations, its recipe with the stock of each
/// material, and the gold, red while short. The make button works only while every shown material is in stock and
/// the gold suffices; the server makes the piece and sends it to the bag.
/// </summary>
public sealed class UICraftEquipmentPanel : UIBasePanel
{
    /// <summary>The success effect plays this long before its dialog; making is ignored meanwhile.</summary>
    public const int MadeDelay = 1500;

    public UIEventListener.VoidDelegate? OnMake;
    public UIEventListener.VoidDelegate? OnClose;

    public EquipCfg? OnMadeEquipCfg;
    public readonly List<EquipMaterial> materialList = new();
    public readonly List<UIAttributeItem> FixedAttribute = new();
    public readonly List<UIOccupationAttributeItem> OccupationAttribute = new();
    public bool isMaking;
    public readonly EquipEffect FX_zhizuo = new("FX_zhizuo");

    public GameObject? Target;
    public UITexture? TargetIcon;
    public UISprite? TargetQuality;
    public UISprite? TargetBackground;
    public UILabel? NameLabel;
    public UILabel? DescriptionLabel;
    public UILabel? GoldLabel;
    public GameObject? MakeBtn;

    private GameObject? _closeBtn;
    private readonly Handler _refresh;
    private readonly Handler _made;

    public UICraftEquipmentPanel()
    {
        _refresh = RefreshData;
        _made = () =>
        {
            FX_zhizuo.Stop();
            UIDialog.Show("ui_equip_CompoundSuccess");
            isMaking = false;
        };
    }

    /// <summary>The recipe of the equipment being made; none when the tables lack it.</summary>
    public CraftEquipCfg? Recipe => OnMadeEquipCfg == null ? null : CraftEquipCfgHelper.instance.GetCfg(OnMadeEquipCfg.id);

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Target = gameObject.FindCom("Target");
        TargetIcon = gameObject.FindThenScript<UITexture>("Target/Icon");
        TargetQuality = gameObject.FindThenScript<UISprite>("Target/Quality");
        TargetBackground = gameObject.FindThenScript<UISprite>("Target/Background");
        NameLabel = gameObject.FindThenScript<UILabel>("Name");
        DescriptionLabel = gameObject.FindThenScript<UILabel>("Description");
        GoldLabel = gameObject.FindThenScript<UILabel>("Gold");
        MakeBtn = gameObject.FindCom("Guide_Equip_OnMadeBtn");
        _closeBtn = gameObject.FindCom("Guide_Equip_MadeCloseBtn");
        foreach (var cell in Children("Materials")) materialList.Add(new EquipMaterial(cell));
        foreach (var cell in Children("FixedAttributes")) FixedAttribute.Add(new UIAttributeItem(cell));
        foreach (var cell in Children("Occupations")) OccupationAttribute.Add(new UIOccupationAttributeItem(cell));
        AddObserver = () => MessageCenter.AddMessage(EMessage.Equip_Made_Refresh, _refresh);
        RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Equip_Made_Refresh, _refresh);
    }

    public override void AddDelegate()
    {
        if (MakeBtn != null) MyEventListener.Get(MakeBtn).onClick = go => OnMake?.Invoke(go);
        if (_closeBtn != null) MyEventListener.Get(_closeBtn).onClick = go => OnClose?.Invoke(go);
    }

    /// <summary>The equipment to make.</summary>
    public override void InitData(PanelData? data)
    {
        OnMadeEquipCfg = data?.data as EquipCfg;
        if (OnMadeEquipCfg == null) OutLog.LogError("the making screen was opened with " + (data?.data?.GetType().Name ?? "no equipment") + "; it shows nothing", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        isMaking = false;
        var row = OnMadeEquipCfg;
        if (row == null) return;
        if (TargetIcon != null) TargetIcon.mainTexture = row.icon.Length == 0 ? null : AssetMgr.LoadIcon(row.icon);
        if (TargetQuality != null) TargetQuality.spriteName = "CardQua" + ((int)row.quality).ToString(CultureInfo.InvariantCulture);
        if (NameLabel != null) NameLabel.text = row.name;
        if (DescriptionLabel != null) DescriptionLabel.text = row.description;
        if (TargetBackground != null) TargetBackground.spriteName = EquipUtil.GetEquipBackground((int)row.slot);
        var recipe = Recipe;
        if (recipe == null) OutLog.LogError("the equipment " + row.id + " has no recipe; nothing can make it", Environment.StackTrace);
        var needs = recipe?.NeedItems ?? new List<ItemData>();
        for (var i = 0; i < materialList.Count; i++) materialList[i].UpdateData(i < needs.Count ? needs[i] : null);
        // only the materials shown are tested; an entry past the cells is not seen here
        var inStock = true;
        for (var i = 0; i < materialList.Count && i < needs.Count && inStock; i++) inStock = UIBagUtil.ISItemEnough(needs[i].item, needs[i].num);
        var lines = row.FixedAttributeValues;
        for (var i = 0; i < FixedAttribute.Count; i++) FixedAttribute[i].UpdateData(i < lines.Count ? lines[i] : null, true);
        for (var i = 0; i < OccupationAttribute.Count; i++)
        {
            var shown = i < row.occupation.Count;
            OccupationAttribute[i].go.SetActive(shown);
            if (shown) OccupationAttribute[i].UpdateData(row.occupation[i]);
        }
        SetMakeState(recipe != null && inStock);
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_made);
        isMaking = false;
        if (TargetIcon != null) TargetIcon.mainTexture = null;
        foreach (var cell in materialList) cell.Dispose();
        FX_zhizuo.Forget();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>After a making: the stock again, every material of the recipe tested, the gold, and the success effect.</summary>
    public void RefreshData()
    {
        foreach (var cell in materialList) cell.RefreshData();
        var recipe = Recipe;
        SetMakeState(recipe != null && recipe.NeedItems.TrueForAll(m => UIBagUtil.ISItemEnough(m.item, m.num)));
        CreateFX();
    }

    public void CreateFX()
    {
        FX_zhizuo.Play(Target);
        isMaking = true;
        TimerManager.instance.DoOnce(MadeDelay, _made, true);
    }

    /// <summary>The gold, red while short, and the make button, greyed and untouchable unless the making can go.</summary>
    private void SetMakeState(bool inStock)
    {
        var gold = Recipe?.goldNum ?? 0;
        var enoughGold = (PlayerData.playerVo?.gold ?? 0) >= gold;
        var text = gold.ToString(CultureInfo.InvariantCulture);
        if (GoldLabel != null) GoldLabel.text = enoughGold ? text : "[FF0000]" + text + "[-]";
        if (MakeBtn == null) return;
        if (inStock && enoughGold) ColorUtil.Colour(MakeBtn);
        else ColorUtil.Gray(MakeBtn, true);
    }

    private List<GameObject> Children(string path)
    {
        var list = new List<GameObject>();
        if (gameObject.FindCom(path) is not { } root) return list;
        for (var i = 0; i < root.transform.childCount; i++) list.Add(root.transform.GetChild(i).gameObject);
        return list;
    }
}
