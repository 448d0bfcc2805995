/*
 * Fills one card frame from a player's card, a card config or a monster config. Each UpdateData
 * overload rejects null and passes its frame name, icon and level to Show, which writes the
 * widgets found by the constructor.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>One card frame of the previews: a quality frame, the card's icon and its level.</summary>
public class UITrainingCampCardBase : IReleasable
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
        if (Image != null) Image.mainTexture = null;
    }

    public virtual void UpdateData(PlayerCardRecord card)
    {
        ArgumentNullException.ThrowIfNull(card);
        // A card without a cfg passes a null icon: the picture is blanked, but frame and level
        // still show.
        Show(card.stageIconBg, card.cfg?.icon, card.level);
    }

    public virtual void UpdateData(CardCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        // The level is fixed at 1 here, so the label reads "LV 1".
        Show(cfg.stageIconBg, cfg.icon, 1);
    }

    public virtual void UpdateData(MonsterCfg monster)
    {
        ArgumentNullException.ThrowIfNull(monster);
        Show(monster.stageIconBg, monster.icon, monster.level);
    }

    private void Show(string frame, string? icon, int level)
    {
        go.SetActive(true);
        if (Kuang != null) Kuang.spriteName = frame;
        // Clearing on a null or empty icon keeps a reused frame from showing the previous card's
        // picture.
        if (Image != null) Image.mainTexture = string.IsNullOrEmpty(icon) ? null : AssetMgr.LoadIcon(icon);
        LabelText.SetText(Level, "LV " + level.ToString(CultureInfo.InvariantCulture));
    }
}
