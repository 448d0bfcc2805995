using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The enemy preview: one card frame per monster, as many as the popup has frames, the rest hidden; the team copy's
/// form also shows the recommended power.
/// </summary>
public sealed class UITrainingCampMonsterPreview : IReleasable
{
    public readonly GameObject go;
    public readonly UILabel? title;
    public readonly UILabel? Fight;
    public readonly UIGrid? grid;
    public readonly List<UITrainingCampCardBase> cardList = new();

    public UITrainingCampMonsterPreview(GameObject root)
    {
        go = root;
        title = root.FindThenScript<UILabel>("Label");
        Fight = root.FindThenScript<UILabel>("Fight");
        grid = root.FindThenScript<UIGrid>("Grid");
        if (grid == null) return;
        for (var i = 0; i < grid.transform.childCount; i++)
        {
            if (grid.transform.Find("PART_SetCard" + i.ToString(CultureInfo.InvariantCulture)) is { } frame) cardList.Add(new UITrainingCampCardBase(frame.gameObject));
        }
    }

    /// <summary>The camp's form: no title, no power; no list hides every frame.</summary>
    public void UpdateView(List<MonsterCfg?>? monsters)
    {
        title?.gameObject.SetActive(false);
        LabelText.SetText(Fight, string.Empty);
        Fill(monsters ?? new List<MonsterCfg?>());
    }

    /// <summary>The team copy's form: the power beside the monsters; the title keeps its state.</summary>
    public void UpdateView(List<MonsterCfg?> monsters, int fight)
    {
        LabelText.SetText(Fight, fight.ToString(CultureInfo.InvariantCulture));
        Fill(monsters);
    }

    public void Dispose()
    {
        foreach (var card in cardList) card.Dispose();
    }

    /// <summary>A monster the table lacks leaves its frame hidden, the next monster keeping its own place.</summary>
    private void Fill(List<MonsterCfg?> monsters)
    {
        for (var i = 0; i < cardList.Count; i++)
        {
            if (i < monsters.Count && monsters[i] is { } monster) cardList[i].UpdateData(monster);
            else cardList[i].go.SetActive(false);
        }
        if (grid != null) grid.repositionNow = true;
    }
}
