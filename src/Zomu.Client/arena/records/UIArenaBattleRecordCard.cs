using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// One card of a side in a battle record: its stage frame, its picture and, for a guild card, its level. A card id
/// with no card row hides the cell rather than show an empty frame.
/// </summary>
public sealed class UIArenaBattleRecordCard
{
    public readonly GameObject go;
    private readonly UISprite? _frame;
    private readonly UITexture? _icon;
    private readonly UILabel? _level;

    public UIArenaBattleRecordCard(GameObject cell)
    {
        go = cell;
        _frame = cell.FindThenScript<UISprite>("Kuang");
        _icon = cell.FindThenScript<UITexture>("Kuang/Image");
        _level = cell.FindThenScript<UILabel>("Level/Label");
    }

    public void UpdateItem(CardCfg? cfg)
    {
        go.SetActive(cfg != null);
        if (cfg == null) return;
        if (_frame != null) _frame.spriteName = cfg.stageIconBg;
        if (_icon != null) _icon.mainTexture = AssetMgr.LoadIcon(cfg.Icon());
        if (_level != null) _level.text = string.Empty;
    }

    public void UpdateItem(UIGuildRecords.TeamCardRecord? card)
    {
        UpdateItem(card == null ? null : CardCfgHelper.instance.GetCfg(card.baseId));
        if (card != null && go.activeSelf && _level != null) _level.text = "LV " + card.level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The card row of a shown card id; a missing row is logged and hides the cell.</summary>
    public void UpdateItem(int cardId)
    {
        var cfg = CardCfgHelper.instance.GetCfg(cardId);
        if (cfg == null) OutLog.LogWarning($"arena: card row {cardId} of a battle record is missing; its cell is hidden");
        UpdateItem(cfg);
    }

    public void Hide() => go.SetActive(false);
}
