/*
 * Drives one cell of the enchant screen's scroll list. UpdateData resolves the bag record to its
 * item row and from there to its enchant row; OnSelected, run by the cell's click, posts the
 * choice as messages that the sibling cells and the panel pick up. Init has to come before
 * UpdateData, because it finds the views and subscribes to the selection message. OnCollect ends
 * that subscription, and OnReset takes it up again through Init.
 */
using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>
/// One enchant scroll of the bag on the enchant screen: its icon and count. Choosing it marks it alone and tells the
/// screen its price, name, set and goods. A scroll whose enchant row is missing shows a tips mark and cannot be chosen.
/// </summary>
public sealed class EnchantScrollItem : Behaviour, IResettable, ICollectable
{
    public GoodsRecord? mItemVo;
    public ItemCfg? mItemCfg;
    public EnchantCfg? mEnchantCfg;
    public int index;
    public UITexture? Icon;
    public UILabel? Count;
    public GameObject? Selected;
    public GameObject? Tips;

    /// <summary>
    /// Held in a field so that subscribing and unsubscribing hand over the same delegate.
    /// </summary>
    private readonly Handler<int> _onOtherSelected;
    private bool _listening;

    public EnchantScrollItem()
    {
        _onOtherSelected = OnScrollSelected;
    }

    public void Init()
    {
        Icon ??= gameObject.FindThenScript<UITexture>("Texture");
        Count ??= gameObject.FindThenScript<UILabel>("ItemNum");
        Selected ??= gameObject.FindCom("selected");
        Tips ??= gameObject.FindCom("SysTips");
        Selected?.SetActive(false);
        Tips?.SetActive(false);
        // Init can run again through OnReset; the flag keeps one cell from subscribing twice.
        if (_listening) return;
        _listening = true;
        MessageCenter.AddMessage(EMessage.Equip_Enchant_OnScrollSelected, _onOtherSelected);
    }

    public void OnReset() => Init();

    public void OnCollect()
    {
        if (!_listening) return;
        _listening = false;
        MessageCenter.RemoveMessage(EMessage.Equip_Enchant_OnScrollSelected, _onOtherSelected);
    }

    public override void OnDestroy() => OnCollect();

    public void UpdateData(int cellIndex, GoodsRecord goods)
    {
        index = cellIndex;
        mItemVo = goods;
        mItemCfg = ItemCfgHelper.instance.GetCfg(goods.baseId);
        // The item row's useArg is the key into the enchant table.
        mEnchantCfg = mItemCfg == null ? null : EnchantCfgHelper.instance.GetCfg(mItemCfg.useArg);
        if (Icon != null) Icon.mainTexture = mItemCfg == null || mItemCfg.icon.Length == 0 ? null : AssetMgr.LoadIcon(mItemCfg.icon);
        if (Count != null)
        {
            Count.gameObject.SetActive(true);
            Count.text = goods.goodsNum.ToString(CultureInfo.InvariantCulture);
        }
        // a scroll the enchant table lacks has no price or set to offer
        Tips?.SetActive(mEnchantCfg == null);
    }

    public void OnSelected()
    {
        if (mItemVo == null || mItemCfg == null) return;
        if (mEnchantCfg == null)
        {
            OutLog.LogError("the scroll " + mItemVo.baseId.ToString(CultureInfo.InvariantCulture) + " names the enchant row " + mItemCfg.useArg.ToString(CultureInfo.InvariantCulture)
                + ", which the tables lack; it cannot be chosen", Environment.StackTrace);
            return;
        }
        Selected?.SetActive(true);
        // This cell hears its own message too. With index 2 chosen, cell 2 finds 2 equal to its
        // index and keeps its mark, while cell 0 hides its own; indexes must therefore differ
        // within the list.
        MessageCenter.PostMessage(EMessage.Equip_Enchant_OnScrollSelected, index);
        MessageCenter.PostMessage(EMessage.Equip_Enchant_ScrollInfo_Update, mEnchantCfg.money, mItemCfg.name);
        MessageCenter.PostMessage(EMessage.Equip_Enchant_After_Update, mEnchantCfg.enchantType);
        // The panel stores this record, which is what lets its enchant button open the preview.
        MessageCenter.PostMessage(EMessage.Equip_Enchant_SelectedScroll_Update, mItemVo);
    }

    private void OnScrollSelected(int selected)
    {
        if (selected != index) Selected?.SetActive(false);
    }
}
