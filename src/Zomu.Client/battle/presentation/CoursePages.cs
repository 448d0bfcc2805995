using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The eleven illustrated course pages and their arrows, paged alike by the course panel and by the battle menu's
/// course tab.
/// </summary>
public static class CoursePages
{
    public const int MIN = 1;
    public const int MAX = 11;
    public const string PageView = "UI_Battle/Course/PART_Course_";

    /// <summary>Steps <paramref name="num"/> pages when that lands on a page of the course; false (nothing changes) otherwise.</summary>
    public static bool Turn(ref int page, int num)
    {
        var next = page + num;
        if (next < MIN || next > MAX) return false;
        page = next;
        return true;
    }

    /// <summary>No left arrow on the first page, no right arrow on the last (the other keeps its state), both in between.</summary>
    public static void SetArrows(GameObject? left, GameObject? right, int page)
    {
        if (page <= MIN)
        {
            left?.SetActive(false);
        }
        else if (page >= MAX)
        {
            right?.SetActive(false);
        }
        else
        {
            left?.SetActive(true);
            right?.SetActive(true);
        }
    }

    /// <summary>The page's view in place of the one shown; a page whose view is missing leaves the one shown.</summary>
    public static void Show(GameObject? container, int page)
    {
        var view = PageView + page.ToString(CultureInfo.InvariantCulture);
        var template = AssetMgr.LoadUIPrefab(view);
        if (template == null)
        {
            OutLog.LogError("battle course: page view \"" + view + "\" is missing; the page shown stays", Environment.StackTrace);
            return;
        }
        if (container == null) return;
        GameObjectUtil.DestroyChildren(container, true);
        // the page comes after its panel's texts were put in the player's language
        ViewText.Localise(GameObjectUtil.AddChild(container, template));
    }
}
