using System.Numerics;

namespace Zomu.Client.Activities;

/// <summary>The contents of a week box, shown under the box while it is held.</summary>
public sealed class UIWeekBoxContents
{
    /// <summary>Above the task list.</summary>
    public const int Depth = 120;

    public readonly GameObject? Go;
    public readonly List<UIBagItem> BoxGameList = new();
    public readonly UIPanel? uiPanel;

    public UIWeekBoxContents(GameObject? go)
    {
        Go = go;
        uiPanel = go?.GetComponent<UIPanel>();
        if (go.FindCom("Offset/Grid") is not { } grid) return;
        for (var i = 0; i < grid.transform.childCount; i++)
        {
            if (BagItemUtil.GetBagItem(grid.FindCom("PART_Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))) is { } item) BoxGameList.Add(item);
        }
    }

    /// <summary>Under the box at its x, one "Normal" height below it; currencies first, then items and cards.</summary>
    public void UpDataItem(RewardCfg rewardCfg, GameObject? box)
    {
        ArgumentNullException.ThrowIfNull(rewardCfg);
        if (Go != null && box != null)
        {
            var at = box.transform.localPosition;
            var height = box.FindThenScript<UIWidget>("Normal")?.height ?? 0;
            Go.transform.localPosition = new Vector3(at.X, at.Y - height, 0f);
        }
        BagItemUtil.FillReward(BoxGameList, rewardCfg, cell => cell.gameObject?.SetActive(false));
        if (uiPanel != null) uiPanel.depth = Depth;
    }
}
