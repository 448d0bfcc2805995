/*
 * Wraps one scrolling grid of the hub: Updata switches the view on and gives the grid the caller's
 * list, and Hide switches the view off but leaves the cells as they were.
 */
namespace Zomu.Client.Guild;

/// <summary>The hub's list of strongholds of one state; one pooled cell per stronghold.</summary>
public sealed class UIGuildStrongholdListView
{
    public const string Cell = "UI_Guild/ghyx/PATR_Targets";

    public readonly GameObject go;
    public readonly UIItemGrid<UIGuildStrongholdItem>? WarItem;
    public readonly UIScrollView? scrollView;

    public UIGuildStrongholdListView(GameObject view, UIBasePanel parent)
    {
        go = view;
        scrollView = view.FindThenScript<UIScrollView>("Scroll View");
        // Without the grid child WarItem stays null, and Updata then just shows the view.
        if (view.FindCom("Scroll View/Grid") is { } grid) WarItem = new UIItemGrid<UIGuildStrongholdItem>(grid, Cell, scrollView, parent);
    }

    public void Updata(List<UIGuildRecords.StrongholdRecord> list)
    {
        go.SetActive(true);
        WarItem?.UpdateList(list.Cast<object?>().ToList(), true);
    }

    public void Hide() => go.SetActive(false);
}
