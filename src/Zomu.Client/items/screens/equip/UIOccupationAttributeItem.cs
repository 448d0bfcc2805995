namespace Zomu.Client.Items;

/// <summary>One occupation that may wear the piece being made, as its icon.</summary>
public sealed class UIOccupationAttributeItem
{
    public readonly GameObject go;
    public readonly UISprite? Icon;

    public UIOccupationAttributeItem(GameObject view)
    {
        go = view;
        Icon = view.FindThenScript<UISprite>("Icon");
    }

    public void UpdateData(EEquipOccupation occupation)
    {
        if (Icon != null) Icon.spriteName = EquipUtil.GetOccupationSpriteName((int)occupation);
    }
}
