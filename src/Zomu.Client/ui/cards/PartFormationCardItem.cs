using System.Globalization;

namespace Zomu.Client.UI;

/// <summary>The small formation tile: a card's or a monster's frame, icon and level.</summary>
public class PartFormationCardItem
{
    /// <summary>The frame every monster has.</summary>
    public const string MonsterFrame = "CardQuality_17";

    public GameObject go;
    public UILabel? Level;
    public UISprite? Kuang;
    public UITexture? Image;

    public PartFormationCardItem(GameObject go)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        Level = go.FindThenScript<UILabel>("Level/Label");
        Kuang = go.FindThenScript<UISprite>("Kuang");
        Image = go.FindThenScript<UITexture>("Kuang/Image");
    }

    /// <summary>An owned card; none hides the tile. A hidden tile stays hidden: its screen shows it.</summary>
    public void UpItem(PlayerCardRecord? Card)
    {
        if (Card == null)
        {
            go.SetActive(false);
            return;
        }
        if (Kuang != null) Kuang.spriteName = Card.stageIconBg;
        SetIcon(Card.cfg?.icon);
        if (Level != null) Level.text = "LV " + Card.level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A monster: the monsters' frame and its icon; none hides the tile.</summary>
    public void UpItem(MonsterCfg? cfg)
    {
        if (cfg == null)
        {
            go.SetActive(false);
            return;
        }
        if (Kuang != null) Kuang.spriteName = MonsterFrame;
        SetIcon(cfg.icon);
    }

    private void SetIcon(string? icon)
    {
        if (Image != null) Image.mainTexture = string.IsNullOrEmpty(icon) ? null : AssetMgr.LoadIcon(icon);
    }
}
