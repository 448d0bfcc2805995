using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The reward preview a held chest or reward shows: one cell per currency of the reward, then one per drop, as
/// many as the popup has cells; cells left over are hidden.
/// </summary>
public sealed class UITrainingCampInstructionBox : IReleasable
{
    public readonly GameObject go;
    public readonly List<UIBagItem> itemList = new();

    public UITrainingCampInstructionBox(GameObject root)
    {
        go = root;
        var grid = root.FindCom("Offset/Grid");
        if (grid == null) return;
        for (var i = 0; i < grid.transform.childCount; i++)
        {
            if (grid.transform.Find("PART_Item" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) itemList.Add(new UIBagItem(cell.gameObject));
        }
    }

    /// <summary>Placed at the pressed widget's local position and filled with the reward.</summary>
    public void UpdateData(RewardCfg? reward, float x, float y, float z)
    {
        go.transform.localPosition = new System.Numerics.Vector3(x, y, z);
        BagItemUtil.FillReward(itemList, reward, cell => cell.Showitem(false));
    }

    /// <summary>A camp chest's drops, one per cell; the popup stays where the view placed it.</summary>
    public void UpdateCampData(int trainIndex)
    {
        var drops = TrainCfgHelper.instance.GetCfg(trainIndex)?.BoxOutCfg ?? new List<DropOutCfg>();
        for (var i = 0; i < itemList.Count; i++)
        {
            if (i < drops.Count)
            {
                itemList[i].Showitem(true);
                itemList[i].UpdateItem(drops[i]);
            }
            else
            {
                itemList[i].Showitem(false);
            }
        }
    }

    public void Dispose()
    {
        foreach (var cell in itemList) cell.Dispose();
    }
}
