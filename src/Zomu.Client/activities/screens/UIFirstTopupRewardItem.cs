namespace Zomu.Client.Activities;

/// <summary>A bag cell showing one drop row (<see cref="UIBagItem.UpdateItem(DropOutCfg)"/>: a card with its star, else an item with its count), the base of the sign-in slot cells.</summary>
public class UIFirstTopupRewardItem : UIBagItem
{
    public UIFirstTopupRewardItem(GameObject go, BagItemOptions options)
        : base(go, options)
    {
    }

    public UIFirstTopupRewardItem(GameObject go)
        : base(go)
    {
    }
}
