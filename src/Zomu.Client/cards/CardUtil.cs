using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>Display helpers every screen that shows a card uses.</summary>
public static class CardUtil
{
    /// <summary>Stars show in tiers of seven: the eighth star is the first of the second tier's sprite.</summary>
    public const int StarsPerTier = 7;

    /// <summary>
    /// Fills a star row: <paramref name="star"/> stars in their tier's sprite ("星1", "星2", ...), adding star objects
    /// from the view at <paramref name="prefabPath"/> as needed, the rest of <paramref name="stars"/> hidden, the
    /// grid's cells narrower the more stars show. Returns the list to keep for the row's next call.
    /// </summary>
    public static List<UISprite> CardSetStars(int star, string prefabPath, UIGrid? grid, List<UISprite>? stars)
    {
        stars ??= new List<UISprite>();
        if (star < 1)
        {
            foreach (var s in stars) s.gameObject.SetActive(false);
            return stars;
        }
        var count = star % StarsPerTier;
        var tier = star / StarsPerTier + 1;
        if (count == 0)
        {
            count = StarsPerTier;
            tier = star / StarsPerTier;
        }
        var sprite = "星" + tier.ToString(CultureInfo.InvariantCulture);
        while (stars.Count < count && grid != null && ObjStar(prefabPath, grid) is { } added) stars.Add(added);
        for (var i = 0; i < stars.Count; i++)
        {
            var shown = i < count;
            if (shown) stars[i].spriteName = sprite;
            stars[i].gameObject.SetActive(shown);
        }
        if (grid == null) return stars;
        grid.cellWidth = count switch
        {
            <= 4 => 28,
            5 => 24,
            6 => 21,
            _ => 18,
        };
        grid.Reposition();
        return stars;
    }

    /// <summary>One star from the view at <paramref name="prefabPath"/> under the grid; none when the view is missing.</summary>
    public static UISprite? ObjStar(string prefabPath, UIGrid grid)
    {
        var go = GameObjectUtil.AddUIChild(grid.gameObject, prefabPath);
        if (go == null) return null;
        return go.GetComponent<UISprite>() ?? go.GetComponentInChildren<UISprite>();
    }
}
