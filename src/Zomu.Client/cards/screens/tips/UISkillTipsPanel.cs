using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>
/// The popup that describes a skill while a finger rests on it: name, level, description, damage, costs, hit and
/// state chances, and the attack range with its explosion area drawn on tiles beside the text.
/// </summary>
public sealed class UISkillTipsPanel : UIBasePanel
{
    public const string TilePrefab = "UI_Cards/PART_Skill_Tile";
    public const string ExplodeSprite = "地图_6";

    /// <summary>UI units of one range cell.</summary>
    public const int CellSize = 20;

    /// <summary>The screen's half height the popup keeps inside.</summary>
    public const int Edge = 360;

    /// <summary>Room kept under the text at the bottom edge.</summary>
    public const int BottomRoom = 50;

    /// <summary>The background's border around the text.</summary>
    public const int Border = 24;

    public SkillTipsRecord? _tipsVoVo;
    public int height;
    public Transform? tileParent;
    public GameObject? prefab;
    private UISprite? _di;
    private UILabel? _label;
    private Transform? _range;
    private int _layoutHeight;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        _di = gameObject.FindThenScript<UISprite>("di");
        _label = gameObject.FindThenScript<UILabel>("Label");
        tileParent = gameObject.FindCom("fangwei/gongji")?.transform;
        _range = gameObject.FindCom("fangwei")?.transform;
        height = _di?.height ?? 0;
        _layoutHeight = height;
    }

    public override void InitData(PanelData? data)
    {
        _tipsVoVo = data?.data as SkillTipsRecord;
        if (_tipsVoVo == null) OutLog.LogError("skill tips opened without the skill to show; the popup closes", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        // closed once it is shown: a close asked while the panel is still being opened would be undone by the opening
        if (_tipsVoVo == null)
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.SkillTips);
            return;
        }
        if (_label != null) _label.text = GetContent();
        DrawTile();
        FitBackground();
        height = _di?.height ?? 0;
        SetPosition();
    }

    /// <summary>The whole text of the shown skill; empty without tips, skill or its row.</summary>
    public string GetContent() => Content(_tipsVoVo);

    public static string Content(SkillTipsRecord? tips)
    {
        if (tips?.skillInfo is not { } skill || skill.cfgSkill is not { } cfg) return string.Empty;
        var level = skill.level;
        var buff = BuffCfgHelper.instance.GetCfg(cfg.statePlus);
        // a table row is one line, so the text's line breaks are written "\n" in it
        return Language.text(
            "ui_skill_des_all",
            cfg.name,
            level.ToString(CultureInfo.InvariantCulture),
            cfg.description,
            Damage(cfg, level, tips.card).ToString(CultureInfo.InvariantCulture),
            Language.text(cfg.canUseAfterMove ? "ui_canUseAfterMove" : "ui_notUseAfterMove"),
            GetTargetDes(cfg.targetType),
            cfg.costMp.ToString(CultureInfo.InvariantCulture),
            cfg.costRage.ToString(CultureInfo.InvariantCulture),
            cfg.costSp.ToString(CultureInfo.InvariantCulture),
            HitText(cfg.hitCorrect),
            (cfg.prob * 100f).ToString(CultureInfo.InvariantCulture),
            buff?.name ?? string.Empty,
            buff?.description ?? string.Empty).Replace("\\n", "\n", StringComparison.Ordinal);
    }

    /// <summary>The damage shown: factor times the card's base plus the talent and the level's bonus, in single precision, halves to even.</summary>
    public static int Damage(SkillCfg cfg, int level, PlayerCardRecord? card)
    {
        var sum = (cfg.atkFactor * AttackType(cfg, card)) + cfg.atkPlusTalent + Math.Abs(cfg.atkPlus + (level * cfg.atkPlusTalent));
        return (int)MathF.Round(sum, MidpointRounding.ToEven);
    }

    /// <summary>The hit correction in per cent to two decimals, halves to even: 1550 reads "15.5%".</summary>
    public static string HitText(int hitCorrect) => Math.Round(hitCorrect / 100m, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The card's attack the damage grows from, by the skill's attack kind; none without a card.</summary>
    public static int AttackType(SkillCfg cfg, PlayerCardRecord? card)
    {
        if (card == null) return 0;
        return cfg.attackType switch
        {
            0 => card.patk,
            1 => card.matk,
            2 => (card.patk + card.matk) / 2,
            _ => 0,
        };
    }

    public static string GetTargetDes(ETargetType target) => target switch
    {
        ETargetType.EnemySingle => Language.text("ui_skill_EnemySingle"),
        ETargetType.EnemySeveral => Language.text("ui_skill_EnemySeveral"),
        ETargetType.OurSingle => Language.text("ui_skill_OurSingle"),
        ETargetType.OurSeveral => Language.text("ui_skill_OurSeveral"),
        ETargetType.Self => Language.text("ui_skill_Self"),
        ETargetType.OurAll => Language.text("ui_skill_OurAll"),
        ETargetType.EnemyAll => Language.text("ui_skill_EnemyAll"),
        ETargetType.OurAndEnemy => Language.text("ui_skill_OurAndEnemy"),
        ETargetType.AllRandom => Language.text("ui_skill_AllRandom"),
        _ => string.Empty,
    };

    /// <summary>
    /// The attack cell the explosion area is drawn from, or -1 for none. One cell is its own anchor. Of several, the
    /// farthest forward wins (y above 0); among equally far cells a later one replaces an earlier one until one with x
    /// 0 is reached. Without an explosion area there is no anchor among several cells.
    /// </summary>
    public static int Anchor(IReadOnlyList<Vector2> attack, bool hasExplosion)
    {
        if (attack.Count == 1) return 0;
        if (!hasExplosion) return -1;
        var anchor = -1;
        var reference = Vector2.Zero;
        for (var i = 0; i < attack.Count; i++)
        {
            var cell = attack[i];
            if (cell.Y > reference.Y || (cell.Y == reference.Y && reference.X != 0))
            {
                anchor = i;
                reference = cell;
            }
        }
        return anchor;
    }

    /// <summary>The range drawing: a tile per attack cell, and the explosion area half transparent around the anchor cell.</summary>
    public void DrawTile()
    {
        if (tileParent == null) return;
        GameObjectUtil.DestroyChildren(tileParent);
        if (_tipsVoVo?.skillInfo?.cfgSkill is not { } cfg) return;
        var attack = cfg.attackRangeList;
        var explosion = cfg.explodeRangeList;
        var anchorAt = Anchor(attack, explosion.Count > 0);
        GameObject? anchor = null;
        for (var i = 0; i < attack.Count; i++)
        {
            var tile = CreateTile(attack[i].X, attack[i].Y, tileParent);
            if (i == anchorAt) anchor = tile;
        }
        if (anchor == null) return;
        var area = new GameObject("Explosion");
        area.transform.SetParent(anchor.transform, false);
        area.layer = anchor.layer;
        area.AddComponent<UIWidget>().alpha = 0.5f;
        foreach (var cell in explosion)
        {
            var tile = CreateTile(cell.X, cell.Y, area.transform);
            if (tile?.GetComponent<UISprite>() is not { } sprite) continue;
            sprite.spriteName = ExplodeSprite;
            sprite.depth++;
        }
    }

    public GameObject? CreateTile(float x, float y, Transform parent)
    {
        prefab ??= AssetMgr.LoadUIPrefab(TilePrefab);
        if (prefab == null) return null;
        var tile = GameObjectUtil.AddChild(parent.gameObject, prefab);
        tile.transform.localPosition = new Vector3(x * CellSize, y * CellSize, 0);
        tile.transform.localScale = Vector3.One;
        return tile;
    }

    /// <summary>Beside the pressed object, pushed down from the top edge and then up from the bottom one.</summary>
    public void SetPosition()
    {
        if (_tipsVoVo == null) return;
        var at = Placement(_tipsVoVo.goVector + _tipsVoVo.offset, height);
        transform.localPosition = new Vector3(at.X, at.Y, 0);
    }

    public static Vector2 Placement(Vector2 at, int height)
    {
        var y = at.Y;
        if (y + height > Edge) y -= y + height - Edge;
        var bottom = y - (height / 2) + BottomRoom;
        if (bottom < -Edge) y += -Edge - bottom;
        return new Vector2(at.X, y);
    }

    /// <summary>The background, which stands on the popup's origin, grows with the text; the text hangs from its top and the range drawing sits at its middle.</summary>
    private void FitBackground()
    {
        if (_di == null || _label == null) return;
        _ = _label.printedSize;
        _di.height = Math.Max(_layoutHeight, _label.height + Border);
        _label.transform.localPosition = new Vector3(_label.transform.localPosition.X, _di.height - (Border / 2f), 0);
        if (_range != null) _range.localPosition = new Vector3(_range.localPosition.X, _di.height / 2f, 0);
    }
}
