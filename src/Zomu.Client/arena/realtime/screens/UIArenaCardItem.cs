/*
 * Finds a cell's frame, picture and level parts once when built, then fills them from a battle
 * card with each UpdateData call; parts the cell lacks are skipped.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>One card of a side on the pre-battle screen: its quality frame, its picture and its level.</summary>
public sealed class UIArenaCardItem
{
    public readonly GameObject go;
    private readonly UISprite? _frame;
    private readonly UITexture? _picture;
    private readonly UILabel? _level;

    public UIArenaCardItem(GameObject cell)
    {
        go = cell;
        _frame = cell.FindThenScript<UISprite>("Kuang");
        _picture = cell.FindThenScript<UITexture>("Kuang/Image");
        _level = cell.FindThenScript<UILabel>("Level/Label");
    }

    public void UpdateData(BattleCardRecord card)
    {
        var cfg = card.CardCfg();
        if (cfg == null) OutLog.LogWarning($"arena: card row {card.baseCardId} of the pre-battle screen is missing; its cell shows no picture");
        // Without a card row the cell gets the empty frame and its earlier picture is cleared, but
        // the level still shows, since it comes from the battle record.
        if (_frame != null) _frame.spriteName = cfg?.stageIconBg ?? UIBagItem.EmptyFrame;
        if (_picture != null) _picture.mainTexture = cfg == null ? null : AssetMgr.LoadIcon(cfg.Icon());
        if (_level != null) _level.text = "LV " + card.level.ToString(CultureInfo.InvariantCulture);
    }
}
