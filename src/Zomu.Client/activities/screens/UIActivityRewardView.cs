/*
 * Builds and fills the two lists of the reward view from the score and rank tables. UpdateView
 * both opens the view and repaints it, so it may be called again while the view is shown. Cells
 * come from Make, which keeps each loaded template for the next cell. Dispose treats the lists
 * differently: score cells stay for reuse, while rank cells are destroyed and made again by the
 * next UpdateView.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>The event's reward view over its panel: the score rewards with their claim buttons, and the rank bands.</summary>
public sealed class UIActivityRewardView
{
    public const string ScoreView = "UI_Activity/PART_ActJifen";
    public const string RankView = "UI_Activity/PART_ActPaiming";

    public readonly GameObject? go;
    public readonly GameObject? jifenGrid;
    public readonly GameObject? paimingGrid;
    public readonly List<UIActivityScoreItem> scoreList = new();
    public readonly List<UIActivityRankItem> rankList = new();
    private GameObject? _scoreTemplate;
    private GameObject? _rankTemplate;

    public UIActivityRewardView(GameObject? view)
    {
        go = view;
        jifenGrid = view?.FindCom("jifenPanel/Grid");
        paimingGrid = view?.FindCom("paimingPanel/Grid");
        if (view?.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public bool IsShown => go != null && go.activeSelf;

    public void Hide() => go?.SetActive(false);

    public void UpdateView()
    {
        if (go == null) return;
        go.SetActive(true);
        var scores = ScoreRewardCfgHelper.instance.GetAllCfg();
        while (scoreList.Count < scores.Count && Make(ScoreView, ref _scoreTemplate, jifenGrid, "Score", scoreList.Count) is { } cell) scoreList.Add(new UIActivityScoreItem(cell));
        for (var i = 0; i < scoreList.Count; i++)
        {
            if (i < scores.Count) scoreList[i].UpdateItem(scores[i]);
            else scoreList[i].go.SetActive(false);
        }
        var ranks = ScoreRankRewardCfgHelper.instance.GetAllCfg();
        if (rankList.Count == 0)
        {
            foreach (var _ in ranks)
            {
                // One failure ends the loop, so a missing view is not logged again for each band.
                // If no cell was made the list stays empty, and the next UpdateView tries again.
                if (Make(RankView, ref _rankTemplate, paimingGrid, "Rank", rankList.Count) is not { } cell) break;
                rankList.Add(new UIActivityRankItem(cell));
            }
        }
        // Each band also gets the id of the row before it, from which its title is made, so the
        // table's order matters. Rows with ids 1, 3 and 10 are given 0, 1 and 3.
        for (var i = 0; i < rankList.Count && i < ranks.Count; i++) rankList[i].UpdateItem(ranks[i], i == 0 ? 0 : ranks[i - 1].id);
        jifenGrid?.GetComponent<UIGrid>()?.Reposition();
        paimingGrid?.GetComponent<UIGrid>()?.Reposition();
    }

    /// <summary>A cell from its view, loaded once and kept; none (logged) when the view cannot be loaded.</summary>
    private static GameObject? Make(string view, ref GameObject? template, GameObject? grid, string name, int index)
    {
        if (grid == null) return null;
        template ??= AssetMgr.LoadUIPrefab(view);
        if (template == null)
        {
            OutLog.LogError("the reward cell view \"" + view + "\" cannot be loaded; the event's reward view shows no such cells", Environment.StackTrace);
            return null;
        }
        var cell = GameObjectUtil.AddChild(grid, template);
        cell.name = name + index.ToString(CultureInfo.InvariantCulture);
        return cell;
    }

    /// <summary>Lets the cells go: each releases its icons, and the band view is read afresh next time.</summary>
    public void Dispose()
    {
        // These cells stay in scoreList after their icons go; UpdateItem fills them again at the
        // next opening.
        foreach (var cell in scoreList) cell.Dispose();
        foreach (var cell in rankList)
        {
            cell.Dispose();
            EngineObject.Destroy(cell.go);
        }
        rankList.Clear();
        _rankTemplate = null;
        Hide();
    }
}
