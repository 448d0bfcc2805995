namespace Zomu.Client.Cards;

/// <summary>One slot of the equipment tab: the piece worn there with its name and enchant, or a mark when a piece could be put on.</summary>
public sealed class UICardEquipItem : IReleasable
{
    public readonly UIEquipItem equip;
    public readonly GameObject? HaveEquip;
    public readonly UILabel? Lbl_equipName;
    public readonly UILabel? Lbl_equipEnchant;

    public UICardEquipItem(GameObject go)
    {
        HaveEquip = go.FindCom("HaveEquip");
        Lbl_equipName = go.FindThenScript<UILabel>("Equip/NameLabel");
        Lbl_equipEnchant = go.FindThenScript<UILabel>("Equip/zhumoLabel");
        equip = new UIEquipItem(go);
    }

    public void UpdateData(Equipment? piece)
    {
        equip.UpdateData(piece);
        if (piece != null) HaveEquip?.SetActive(false);
        if (Lbl_equipName != null) Lbl_equipName.text = piece?.EquipCfg?.name ?? string.Empty;
        if (Lbl_equipEnchant != null) Lbl_equipEnchant.text = piece is { EnchantTypeID: >= 1 } ? EnchantCfgHelper.instance.GetEnchantBuffName(piece.EnchantTypeID, true, piece) : string.Empty;
    }

    /// <summary>An empty slot, marked when the bag holds a piece the card could put on there.</summary>
    public void UpdateData(bool isHaveEquip)
    {
        UpdateData(null);
        HaveEquip?.SetActive(isHaveEquip);
    }

    public void Dispose() => equip.Dispose();
}
