/*
 * Binding finds the cell's icon and frame once and wires its listener; each update then swaps in a
 * skill and redraws the cell. The press and click handlers read the skill field when they fire, so
 * they act on the skill last given, not the one present at binding. A click only posts a message,
 * which the card editor's logic passes to its panel while it listens.
 */
using System.Numerics;

namespace Zomu.Client.Diystage;

/// <summary>A template's skill in the preview menu: held, its tips; clicked, the preview model plays it.</summary>
public class UIEditCardSkillItem : SlotGroupItem, IReleasable
{
    public const int HoldMs = 300;
    public static readonly Vector2 TipsOffset = new(0, -50);

    public GameObject? goGameobject;
    public UITexture? iconTexture;
    public UISprite? spriteType;
    public SkillInfo? skillData;
    public SkillCfg? curCfg;

    public override void OnBindItemElements(GameObject go)
    {
        base.OnBindItemElements(go);
        goGameobject = go;
        iconTexture = go.FindThenScript<UITexture>("Icon");
        spriteType = go.FindThenScript<UISprite>("Type");
        var listener = MyEventListener.Get(go);
        listener.AddDelayPress(OnPress, HoldMs);
        listener.onClick = _ =>
        {
            if (skillData != null) MessageCenter.PostMessage(EMessage.EditCard_PlaySkill, skillData.id);
        };
    }

    private void OnPress(GameObject pressed, bool down) => BreakthroughSkillTips.Press(pressed, down, skillData, TipsOffset, null);

    public override void UpdateItem(object? itemData)
    {
        skillData = itemData as SkillInfo;
        // An item of another type or a skill without a configuration row both end as null here,
        // which hides the cell.
        curCfg = skillData == null ? null : SkillCfgHelper.instance.GetCfg(skillData.id);
        if (curCfg == null)
        {
            goGameobject?.SetActive(false);
            return;
        }
        goGameobject?.SetActive(true);
        if (iconTexture != null) iconTexture.mainTexture = AssetMgr.LoadIcon(curCfg.icon);
        // The frame follows the target kind: EnemyAll gives "技能底1", Self gives "技能底2".
        if (spriteType != null) spriteType.spriteName = FrameSprite(curCfg.target);
    }

    /// <summary>The frame by whom the skill aims at: foes, allies, both, or anything else.</summary>
    public static string FrameSprite(ETargetType target) => "技能底" + target switch
    {
        ETargetType.EnemySingle or ETargetType.EnemySeveral or ETargetType.EnemyAll => "1",
        ETargetType.OurSingle or ETargetType.OurSeveral or ETargetType.Self or ETargetType.OurAll => "2",
        ETargetType.OurAndEnemy or ETargetType.AllRandom => "3",
        _ => "4",
    };
}
