using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>How the breakthrough screen draws a node and a skill: the same in its trees as in its bottom strip.</summary>
public static class BreakthroughLook
{
    /// <summary>A node's frame, numbered by its place in the tree, and its image.</summary>
    public static void Node(UISprite? frame, UITexture? image, BreakthroughNodeCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (frame != null) frame.spriteName = NumberedName.Of("突破框", row.node - 1);
        if (image != null) image.mainTexture = string.IsNullOrEmpty(row.nodeImage) ? null : AssetMgr.LoadIcon(row.nodeImage);
    }

    /// <summary>A skill's icon and the frame of its target, in colour once the skill has broken through, grey before.</summary>
    public static void Skill(UITexture? icon, UISprite? frame, SkillCfg cfg, bool brokenThrough)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        if (icon != null) icon.mainTexture = string.IsNullOrEmpty(cfg.icon) ? null : AssetMgr.LoadIcon(cfg.icon);
        if (frame == null) return;
        frame.spriteName = "技能底" + UICardSkillItem.FrameOf(cfg.target).ToString(CultureInfo.InvariantCulture);
        if (brokenThrough) ColorUtil.Colour(frame);
        else ColorUtil.Gray(frame);
    }
}
