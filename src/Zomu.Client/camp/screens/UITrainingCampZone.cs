/*
 * Draws one zone from its number: UpdateItem looks up the zone's waves and chest reward in
 * TrainCfgHelper and passes them to the nested wave grid and the chest, which OnBindItemElements
 * creates only where the view has a place for them.
 */
namespace Zomu.Client.Pve;

/// <summary>A zone of the camp: its waves in order and its chest.</summary>
public sealed class UITrainingCampZone : GridPartItem, IReleasable
{
    public const string PassCell = "UI_TrainingCamp/PART_First";

    public int round;
    public UIItemGrid<UITrainingCampPass>? passGrid;
    public UITrainingCampBox? Chest;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        if (go.FindCom("Grid") is { } grid) passGrid = new UIItemGrid<UITrainingCampPass>(grid, PassCell, null, parent);
        if (go.FindCom("Chest") is { } chest) Chest = new UITrainingCampBox(chest);
    }

    public override void UpdateItem(object? itemData)
    {
        // Anything but an int leaves the zone as last drawn.
        if (itemData is not int zone) return;
        round = zone;
        passGrid?.UpdateList(TrainCfgHelper.instance.GetRoundAllList(zone).Cast<object?>().ToList(), true);
        Chest?.UpdateData(TrainCfgHelper.instance.GetRoundRewardCfg(zone));
    }

    public void Dispose() => passGrid?.Dispose();
}
