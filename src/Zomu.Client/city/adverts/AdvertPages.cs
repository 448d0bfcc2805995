namespace Zomu.Client.City;

/// <summary>What the opening adverts and the hub's carousel page alike: a page mark under their grid, and the picture's fade.</summary>
public static class AdvertPages
{
    /// <summary>
    /// A new page mark under the grid, its "selected" sprite hidden; none without a grid or the mark's template, which
    /// is loaded once into <paramref name="template"/>.
    /// </summary>
    public static (GameObject Point, GameObject? Selected)? AddMark(UIGrid? grid, ref GameObject? template)
    {
        template ??= AssetMgr.LoadUIPrefab(OpeningScrollAdvertPanel.PointsView);
        if (grid == null || template == null) return null;
        var point = GameObjectUtil.AddChild(grid.gameObject, template);
        var selected = point.FindCom("selected/Sprite");
        selected?.SetActive(false);
        return (point, selected);
    }

    /// <summary>Plays the picture's alpha from one value to the other over the seconds given.</summary>
    public static void Fade(TweenAlpha? ta, float from, float to, float seconds)
    {
        if (ta == null) return;
        ta.from = from;
        ta.to = to;
        ta.duration = seconds;
        ta.ResetToBeginning();
        ta.PlayForward();
    }
}
