/*
 * Fills one boss tab from a BossInfo. The labels and texture are looked up once in the
 * constructor, so UpdateItem can run again on the same cell.
 */
using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>One boss's tab on the world-boss screen: the recommended-level title, the boss's opening level and its picture.</summary>
public sealed class UIGiantWorldBossItem
{
    public readonly GameObject go;
    public readonly UILabel? title;
    public readonly UILabel? level;
    public readonly UITexture? icon;

    public UIGiantWorldBossItem(GameObject cell)
    {
        go = cell;
        title = cell.FindThenScript<UILabel>("Title");
        level = cell.FindThenScript<UILabel>("Level");
        icon = cell.FindThenScript<UITexture>("Icon");
    }

    public void UpdateItem(BossInfo boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        LabelText.SetText(title, Language.text("UI_CopyLeve_RecommendLV", string.Empty));
        // Read once into a local because the property searches the table at each read. A boss
        // without a row shows "-" and no picture.
        var cfg = boss.cfg;
        LabelText.SetText(level, cfg == null ? "-" : cfg.openLv.ToString(CultureInfo.InvariantCulture));
        if (icon != null) icon.mainTexture = cfg == null || cfg.icon.Length == 0 ? null : AssetMgr.LoadIcon(cfg.icon);
    }

    /// <summary>
    /// Only the picture is let go; the cell object is left in place.
    /// </summary>
    public void Dispose()
    {
        if (icon != null) icon.mainTexture = null;
    }
}
