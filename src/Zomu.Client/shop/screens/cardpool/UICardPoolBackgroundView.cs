namespace Zomu.Client.Shop;

/// <summary>The hub's background art: one object a pool art, made from its view the first time and kept, shown one at a time.</summary>
public sealed class UICardPoolBackgroundView
{
    public const string ArtFolder = "SpriteHero/";

    public readonly GameObject holder;
    public readonly List<GameObject> made = new();

    public UICardPoolBackgroundView(GameObject holder) => this.holder = holder;

    public void Show(TreasureTypeCfg row)
    {
        foreach (var shown in made) shown.SetActive(false);
        if (row.Prefab.Length == 0) return;
        if (made.Find(a => a.name == row.Prefab) is { } kept)
        {
            kept.SetActive(true);
            return;
        }
        if (AssetMgr.LoadUIPrefab(ArtFolder + row.Prefab) is not { } template)
        {
            OutLog.LogWarning("pool " + row.id + " names the art '" + row.Prefab + "', which is not among the views; the hub shows none");
            return;
        }
        var art = GameObjectUtil.AddChild(holder, template);
        art.name = row.Prefab;
        art.SetActive(true);
        made.Add(art);
    }
}
