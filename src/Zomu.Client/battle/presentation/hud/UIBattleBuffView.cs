/*
 * UpdateBuff reads the acting card from the battle data and passes each of its two buff lists to
 * Fill, which grows that row's pool through CreateItem and rebinds the icons by position. Awake
 * must have found the grids first, since no icon is made without one. Surplus icons are switched
 * off rather than destroyed, ready for the next card.
 */
namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The acting card's beneficial and harmful buffs as two rows of icons, on the head bar's child "BuffView". The
/// icons are kept and reused by position; an enemy on turn empties both rows.
/// </summary>
public sealed class UIBattleBuffView : Behaviour
{
    public const string IconTemplate = "UI_Battle/Fiexd/PART_BuffIcon";

    public readonly List<UIBattleBuffItem> BeneficialItemList = new();
    public readonly List<UIBattleBuffItem> HarmfulItemList = new();
    public UIGrid? BeneficialBuffGrid;
    public UIGrid? HarmfulBuffGrid;
    public GameObject? itemPrefab;

    public override void Awake()
    {
        BeneficialBuffGrid = gameObject.FindThenScript<UIGrid>("BeneficialBuffGrid");
        HarmfulBuffGrid = gameObject.FindThenScript<UIGrid>("HarmfulBuffGrid");
    }

    public static BattleActorInfo? curActorInfo => BattleDataMgr.curActorInfo;

    public void UpdateBuff()
    {
        // With no card acting, both rows keep what they last showed.
        if (curActorInfo is not { } actor) return;
        if (actor.isEnemy)
        {
            foreach (var item in BeneficialItemList.Concat(HarmfulItemList)) item.go.SetActive(false);
            return;
        }
        Fill(actor.GetBeneficialBuffList(), BeneficialItemList, BeneficialBuffGrid);
        Fill(actor.GetHarmfulBuffList(), HarmfulItemList, HarmfulBuffGrid);
    }

    private void Fill(List<BuffInfo> buffs, List<UIBattleBuffItem> pool, UIGrid? grid)
    {
        while (pool.Count < buffs.Count && CreateItem(grid) is { } item) pool.Add(item);
        // Runs over the pool, not the buffs: if CreateItem failed, the pool is shorter and the
        // buffs beyond it are left out. With 5 icons and 3 buffs, icons 0 to 2 are bound and 3 and
        // 4 go off.
        for (var i = 0; i < pool.Count; i++)
        {
            var shown = i < buffs.Count;
            pool[i].go.SetActive(shown);
            if (shown) pool[i].UpdateBuff(buffs[i]);
        }
        grid?.Reposition();
    }

    public UIBattleBuffItem? CreateItem(UIGrid? grid)
    {
        // Loaded once for both rows; a failed load leaves null, so the next call tries again.
        itemPrefab ??= AssetMgr.LoadUIPrefab(IconTemplate);
        if (itemPrefab == null || grid == null)
        {
            OutLog.LogError("battle buffs: the icon view " + IconTemplate + " or its row is missing; the buffs are not shown", Environment.StackTrace);
            return null;
        }
        return new UIBattleBuffItem(GameObjectUtil.AddChild(grid.gameObject, itemPrefab));
    }
}
