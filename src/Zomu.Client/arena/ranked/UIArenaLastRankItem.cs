/*
 * Fills or blanks one slot of the dan ranking's header. UIArenaDanRankView makes an item for each
 * slot it finds and, at every update, passes an entry where the list has one and calls the empty
 * UpdateItem where it has none. The two overloads mirror each other: whatever one hides or clears,
 * the other must show or set again, because the slot is reused.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>One of the last season's three best players on the dan ranking's header; empty when the season had fewer.</summary>
public sealed class UIArenaLastRankItem
{
    public readonly GameObject go;
    public readonly UISprite? Duan;
    public readonly UILabel? PlayerName;
    public readonly UILabel? DuanName;
    public readonly GameObject? Star;
    public readonly UILabel? StarLabel;
    public readonly UILabel? PlayerServerId;

    public UIArenaLastRankItem(GameObject go)
    {
        this.go = go;
        Duan = go.FindThenScript<UISprite>("Duan");
        PlayerName = go.FindThenScript<UILabel>("PlayerName");
        DuanName = go.FindThenScript<UILabel>("DuanName");
        Star = go.FindCom("Star");
        StarLabel = go.FindThenScript<UILabel>("Star/Label");
        PlayerServerId = go.FindThenScript<UILabel>("PlayerServerId");
    }

    public void UpdateItem(UIArenaRecords.ArenaRankRecord entry)
    {
        // The caller tests the entry for null and picks the other overload, so a null here is a
        // caller's error and throws.
        ArgumentNullException.ThrowIfNull(entry);
        Duan?.gameObject.SetActive(true);
        Star?.SetActive(true);
        if (Duan != null) Duan.spriteName = UIArenaUtil.GetRankTexture(entry.dan);
        if (DuanName != null) DuanName.text = UIArenaUtil.GetRankName(entry.dan);
        if (PlayerName != null) PlayerName.text = LabelTextUtil.Escape(entry.info?.name);
        if (StarLabel != null) StarLabel.text = entry.score.ToString(CultureInfo.InvariantCulture);
        if (PlayerServerId != null) PlayerServerId.text = UIRankingItem.ServerLabel(entry.serverId);
    }

    public void UpdateItem()
    {
        // Only the badge and the star are switched off; StarLabel sits under Star and vanishes
        // with it.
        Duan?.gameObject.SetActive(false);
        Star?.SetActive(false);
        if (PlayerName != null) PlayerName.text = string.Empty;
        if (DuanName != null) DuanName.text = string.Empty;
        if (StarLabel != null) StarLabel.text = string.Empty;
        if (PlayerServerId != null) PlayerServerId.text = string.Empty;
    }
}
