using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>The enemy preview a held wave or stage shows: one frame per monster, as many as the popup has frames.</summary>
public sealed class UITrainingCampInstructionGuai : IDispose
{
    public readonly GameObject go;
    public readonly UILabel? title;
    public readonly UILabel? Fight;
    public readonly UIGrid? grid;
    public readonly List<UITrainingCampCardBase> cardList = new();

    public UITrainingCampInstructionGuai(GameObject root)
    {
        go = root;
        title = root.FindThenScript<UILabel>("Label");
        Fight = root.FindThenScript<UILabel>("Fight");
        var cells = root.FindCom("Grid");
        if (cells == null) return;
        grid = cells.GetComponent<UIGrid>();
        for (var i = 0; i < cells.transform.childCount; i++)
        {
            if (cells.transform.Find("PART_SetCard" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) cardList.Add(new UITrainingCampCardBase(cell.gameObject));
        }
    }

    /// <summary>The camp's form: no title and no power, only the wave's monsters.</summary>
    public void UpdateView(List<MonsterCfg?>? monsters)
    {
        title?.gameObject.SetActive(false);
        if (Fight != null) Fight.text = string.Empty;
        if (monsters == null)
        {
            foreach (var frame in cardList) frame.go.SetActive(false);
            return;
        }
        Fill(monsters);
    }

    /// <summary>The stage form: the enemy's power beside its monsters; the title is left as it is.</summary>
    public void UpdateView(List<MonsterCfg?>? monsters, int fight)
    {
        if (Fight != null) Fight.text = fight.ToString(CultureInfo.InvariantCulture);
        Fill(monsters ?? new List<MonsterCfg?>());
    }

    public void Dispose()
    {
        foreach (var frame in cardList) frame.Dispose();
    }

    private void Fill(List<MonsterCfg?> monsters)
    {
        for (var i = 0; i < cardList.Count; i++)
        {
            // a monster id without a row leaves its frame hidden rather than show an empty one
            if (i < monsters.Count && monsters[i] is { } monster) cardList[i].UpdateData(monster);
            else cardList[i].go.SetActive(false);
        }
        if (grid != null) grid.repositionNow = true;
    }
}
