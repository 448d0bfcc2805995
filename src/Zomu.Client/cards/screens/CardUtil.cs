using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// What every screen showing a card draws with: the element and career icons and names, the frame of a quality
/// tier, the star row and the text of an evolution condition. Sprite names are names in the UI atlases.
/// </summary>
public static class CardUtil
{
    /// <summary>Stars a row shows before the next tier's sprite takes over.</summary>
    public const int StarsPerTier = 7;

    private const string NoElementIcon = "卡牌-水晶-无";

    // one element a row: crystal icon, battle frame, name key
    private static (string icon, string battle, string name)? Element(EElementType element) => element switch
    {
        EElementType.Water => ("卡牌-水晶-水", "卡片信息-属性底框-水", "ui_Water"),
        EElementType.Fire => ("卡牌-水晶-火", "卡片信息-属性底框-火", "ui_Fire"),
        EElementType.Wood => ("卡牌-水晶-木", "卡片信息-属性底框-木", "ui_Wood"),
        EElementType.Thunder => ("卡牌-水晶-雷", "卡片信息-属性底框-雷", "ui_Thunder"),
        EElementType.Dark => ("卡牌-水晶-暗", "卡片信息-属性底框-暗", "ui_Dark"),
        EElementType.Light => ("卡牌-水晶-光", "卡片信息-属性底框-光", "ui_Light"),
        _ => null,
    };

    // one career a row: icon, battle icon, name key; monsters have none
    private static (string icon, string battle, string name)? Career(ECareerType career) => career switch
    {
        ECareerType.Sword => ("图标-剑", "卡片信息-职业-剑", "ui_sword"),
        ECareerType.Shield => ("图标-盾", "卡片信息-职业-盾", "ui_shield"),
        ECareerType.Cane => ("图标-魔杖", "卡片信息-职业-杖", "ui_cane"),
        ECareerType.Arch => ("图标-弓箭", "卡片信息-职业-箭", "ui_arch"),
        ECareerType.Assist => ("图标-治疗", "卡片信息-职业-治疗", "ui_assist"),
        ECareerType.Pet => ("图标-魔物", "卡片信息-职业-魔物", "ui_pet"),
        _ => null,
    };

    /// <summary>The element's crystal; a row with a second element shows the variant, whose name ends in "1". No element has no variant.</summary>
    public static string GetElementIcon(EElementType element, int element2)
    {
        if (element == EElementType.None) return NoElementIcon;
        var icon = Element(element)?.icon ?? string.Empty;
        return element2 != 0 ? icon + "1" : icon;
    }

    public static string GetBattleElementIcon(EElementType element) => Element(element)?.battle ?? string.Empty;

    public static string GetElementName(EElementType element) => Element(element) is { } e ? Language.text(e.name) : string.Empty;

    public static string GetCareerIcon(ECareerType career) => Career(career)?.icon ?? string.Empty;

    public static string GetBattleCareerIcon(ECareerType career) => Career(career)?.battle ?? string.Empty;

    public static string GetECareerName(ECareerType career) => Career(career) is { } c ? Language.text(c.name) : string.Empty;

    /// <summary>The card frame of a quality tier.</summary>
    public static string GetBackground(int cardMinType) => NumberedName.Of("卡牌底框", cardMinType);

    /// <summary>
    /// Fills a star row: stars come in tiers of 7, each tier with a sprite of its own, so 8 stars show one star of the
    /// second tier. The row's sprites are made from <paramref name="path"/> as needed and kept across calls; the
    /// cells narrow as the row fills. Returns the sprites to hand to the next call for the row. Without a grid the
    /// sprites it has are set and none is added.
    /// </summary>
    public static List<UISprite> CardSetStars(int star, string path, UIGrid? grid, List<UISprite>? sprites)
    {
        sprites ??= new List<UISprite>();
        if (star < 1)
        {
            foreach (var sprite in sprites) sprite.gameObject.SetActive(false);
            return sprites;
        }
        var (shown, tier) = StarRow(star);
        while (grid != null && sprites.Count < shown && ObjStar(path, grid) is { } made) sprites.Add(made);
        var spriteName = NumberedName.Of("星", tier);
        for (var i = 0; i < sprites.Count; i++)
        {
            var on = i < shown;
            if (on) sprites[i].spriteName = spriteName;
            sprites[i].gameObject.SetActive(on);
        }
        if (grid == null) return sprites;
        grid.cellWidth = StarCellWidth(shown);
        grid.Reposition();
        return sprites;
    }

    /// <summary>How many stars a row shows for a star count, and of which tier.</summary>
    public static (int shown, int tier) StarRow(int star)
    {
        var shown = star % StarsPerTier;
        var tier = (star / StarsPerTier) + 1;
        if (shown == 0)
        {
            shown = StarsPerTier;
            tier = star / StarsPerTier;
        }
        return (shown, tier);
    }

    /// <summary>The cell width of a row of that many stars.</summary>
    public static float StarCellWidth(int shown) => shown switch
    {
        <= 4 => 28,
        5 => 24,
        6 => 21,
        _ => 18,
    };

    /// <summary>One more star from the star view under the grid; none, logged, when the view is missing or holds no sprite.</summary>
    public static UISprite? ObjStar(string path, UIGrid grid)
    {
        var star = GameObjectUtil.AddUIChild(grid.gameObject, path);
        if (star == null)
        {
            OutLog.LogError("card stars: the star view " + path + " is missing; the row stays short");
            return null;
        }
        if ((star.GetComponent<UISprite>() ?? star.GetComponentInChildren<UISprite>()) is { } sprite) return sprite;
        OutLog.LogError("card stars: the star view " + path + " holds no sprite");
        GameObjectUtil.Destroy(star);
        return null;
    }

    /// <summary>
    /// One condition of an evolution: card id 0 is the gold it costs, any other a card kind the player must own with
    /// at least <paramref name="need"/> stars. Red when not met.
    /// </summary>
    public static string GetCondition(int cardId, int need)
    {
        if (cardId == 0)
        {
            var money = Language.text("ui_card_EvolutionCondition_money");
            return (PlayerData.playerVo?.gold ?? 0) < need ? ColorConst.ColorRed + money : money;
        }
        var row = CardCfgHelper.instance.GetCfg(cardId);
        var owned = UICardDataMgr.instance.GetCardByCfgID(cardId);
        var key = row?.career == ECareerType.Pet ? "ui_card_EvolutionCondition_monster" : "ui_card_EvolutionCondition_hero";
        var quality = "CardQuality_" + (row?.quality ?? 0).ToString(CultureInfo.InvariantCulture);
        var text = Language.text(key, row?.Name ?? cardId.ToString(CultureInfo.InvariantCulture), need, quality);
        return owned == null || owned.star < need ? ColorConst.ColorRed + text : text;
    }
}
