/*
 * Draws one card frame from three kinds of data. Each UpdateData overload reduces its source to a
 * frame name, an icon and a level, and Show writes those to whichever widgets the constructor
 * found.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>One card frame: its quality frame, its picture and its level, for an owned card, a card row or a monster.</summary>
public class UITrainingCampCardBase : IDispose
{
    public readonly GameObject go;
    public readonly UISprite? Kuang;
    public readonly UITexture? Image;
    public readonly UILabel? Level;

    public UITrainingCampCardBase(GameObject root)
    {
        go = root;
        Kuang = root.FindThenScript<UISprite>("Kuang");
        Image = root.FindThenScript<UITexture>("Kuang/Image");
        Level = root.FindThenScript<UILabel>("Level/Label");
    }

    public virtual void Dispose()
    {
        // Drops only the picture; the next UpdateData loads one again, so the frame can be reused.
        if (Image) Image!.mainTexture = null;
    }

    public virtual void UpdateData(CardVo card) => Show(card.stageIconBg, card.cfg?.icon ?? string.Empty, card.level);

    /// <summary>
    /// A config row stands for no owned card, so its label reads "LV 1".
    /// </summary>
    public virtual void UpdateData(CardCfg cfg) => Show(cfg.stageIconBg, cfg.icon, 1);

    public virtual void UpdateData(MonsterCfg monster) => Show(monster.stageIconBg, monster.icon, monster.level);

    private void Show(string frame, string icon, int level)
    {
        // Undoes the hiding that UITrainingCampInstructionGuai applies to frames without a
        // monster.
        go.SetActive(true);
        if (Kuang != null) Kuang.spriteName = frame;
        if (Image != null) Image.mainTexture = AssetMgr.LoadIcon(icon);
        if (Level != null) Level.text = "LV " + level.ToString(CultureInfo.InvariantCulture);
    }
}
