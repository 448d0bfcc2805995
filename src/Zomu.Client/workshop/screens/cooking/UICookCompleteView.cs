/*
 * Shows the end of a cooking. The panel makes it the current view, which calls the parameterless
 * UpdateView to switch it on, then passes outcome and dish to the three-argument overload. The
 * confirm button posts WorkShop_BackCook, which returns the panel to the preparation.
 */
namespace Zomu.Client.Giant;

/// <summary>The result of a cooking: success or failure, and the dish with its count.</summary>
public sealed class UICookCompleteView : UIBaseView
{
    public readonly GameObject? Success;
    public readonly GameObject? Faild;
    public readonly UIBagItem? GetItem;
    public readonly GameObject? ConfirmBtn;

    public UICookCompleteView(GameObject go, UIBasePanel owner)
        : base(go)
    {
        Success = go.FindCom("Success");
        Faild = go.FindCom("Faild");
        // Without this cell GetItem stays null, and the result shows without its dish.
        if (go.FindCom("GetItem/PART_Item0") is { } cell)
        {
            GetItem = new UIBagItem();
            GetItem.OnBindItemElements(cell, owner, [BagItemOptions.Plain()]);
        }
        ConfirmBtn = go.FindCom("Guide_Cook_ConfirmBtn");
        if (ConfirmBtn != null) MyEventListener.Get(ConfirmBtn).onClick = _ => MessageCenter.PostMessage(EMessage.WorkShop_BackCook);
    }

    public override void UpdateView() => go.SetActive(true);

    public void UpdateView(bool isSuccess, int item, int num)
    {
        Success?.SetActive(isSuccess);
        Faild?.SetActive(!isSuccess);
        GetItem?.UpdateItem(item, num, true);
    }
}
