using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The turn-order strip, a plain object on the HUD's child "UI_BattleHead": our side's cards as heads in the order of
/// our side's list (it never sorts), the acting card large, the round counter, the acting card's buffs and, in boss
/// battles, the boss's layered HP bar. A head keeps its place in the pool by its card's index in the list, so a card
/// that is not shown leaves a gap the grid closes up.
/// </summary>
public sealed class UIBattleHeadPanel
{
    public const string RootPath = "UI_BattleHead";
    public const string HeadTemplate = "UI_Battle/Fiexd/PART_BattleHead";

    /// <summary>
    /// Where the head area stands, on our manual turn and on auto alike: a place further right lies over the map's
    /// middle, where the heads would hide the cards they name.
    /// </summary>
    public static readonly Vector3 ManualPosition = new(467, -264, 0);

    public readonly List<UIBattleHeadItem> itemList = new();
    public readonly UIGrid? grid;
    public readonly GameObject? headGo;
    public readonly UILabel? roundLabel;
    public readonly UIBattleBuffView? buffView;
    public readonly Transform? transform;
    public readonly UIBattleBossHpBar? bossHpBar;
    public readonly GameObject? loseConnection;
    public readonly UIBattleHeadItem? headItem;
    public GameObject? partPrefab;

    public UIBattleHeadPanel(GameObject? root)
    {
        transform = root?.transform;
        grid = root.FindThenScript<UIGrid>("Head/LestCardPanel/Grid");
        headGo = root.FindCom("Head");
        roundLabel = root.FindThenScript<UILabel>("BJ/RoundNum");
        buffView = root.FindCom("BuffView")?.AddComponent<UIBattleBuffView>();
        loseConnection = root.FindCom("Head/PART_BattleHead/loseConnection");
        headItem = root.FindCom("Head/PART_BattleHead")?.AddComponent<UIBattleHeadItem>();
        if (grid != null) grid.hideInactive = true;
        var boss = root.FindCom("IfBoss");
        if (BattleDataMgr.mapInfo?.battleType is EBattleType.UnionBoss or EBattleType.WORLD_BOSS && boss != null)
        {
            boss.SetActive(true);
            bossHpBar = boss.AddComponent<UIBattleBossHpBar>();
        }
        else
        {
            boss?.SetActive(false);
        }
    }

    public void OnShowPanel()
    {
        transform?.gameObject.SetActive(true);
        UpdateRound();
        // the starting buffs are added quietly, after the first card was announced: the bar shows them as it comes
        UpdateBuff();
    }

    public void OnHidePanel() => transform?.gameObject.SetActive(false);

    public void UpdateRound()
    {
        if (roundLabel != null) roundLabel.text = TextUtil.GetProgressText(BattleDataMgr.curRound, BattleDataMgr.maxRound, false);
    }

    public void ShowHead() => headGo?.SetActive(true);

    public void HideHead() => headGo?.SetActive(false);

    public void ResetHeadPosition()
    {
        if (headGo != null) headGo.transform.localPosition = ManualPosition;
    }

    public void UpdateBossHp(long hp) => bossHpBar?.UpdateBossHp(hp);

    public void UpdateBuff() => buffView?.UpdateBuff();

    public void UpdateMp(BattleActor? actor) => Update(actor, h => h.SetMp());

    public void UpdateRage(BattleActor? actor) => Update(actor, h => h.SetRage());

    public void UpdateSp(BattleActor? actor) => Update(actor, h => h.SetSp());

    private void Update(BattleActor? actor, Action<UIBattleHeadItem> set)
    {
        if (actor?.actorInfo is not { } info || itemList.Find(h => ReferenceEquals(h.actorInfo, info)) is not { } head) return;
        set(head);
        if (headItem != null && ReferenceEquals(headItem.actorInfo, info) && ReferenceEquals(BattleDataMgr.curActivityActor?.actorInfo, info))
            set(headItem);
    }

    /// <summary>
    /// Rebuilds the heads from our side's list: the pool grows to the list's length, the list takes the pool's last
    /// places, and cards that have finished this round are grey. With nobody acting the strip stays empty.
    /// </summary>
    public void ResetActorOrder(List<BattleActorInfo>? list)
    {
        list ??= new List<BattleActorInfo>();
        var n = list.Count;
        while (itemList.Count < n && CreateActorItem() is { } item) itemList.Add(item);
        foreach (var head in itemList) head.gameObject.SetActive(false);
        headItem?.gameObject.SetActive(false);
        if (BattleDataMgr.curActivityActor is { } acting)
        {
            var offset = itemList.Count - n;
            for (var i = 0; i < n; i++)
            {
                var entry = list[i];
                if (!entry.IsSource()) continue;
                var isMain = ReferenceEquals(entry, acting.actorInfo);
                if (isMain && headItem != null)
                {
                    headItem.gameObject.SetActive(true);
                    headItem.UpdateActorInfo(entry, true);
                }
                if (offset + i < 0) continue;
                var head = itemList[offset + i];
                head.gameObject.SetActive(true);
                head.UpdateBelowActorInfo(entry, isMain);
            }
        }
        grid?.Reposition();
        foreach (var head in itemList)
        {
            if (head.gameObject.activeSelf && head.actorInfo != null) head.SetOrder(head.actorInfo.idleEnd);
        }
    }

    public UIBattleHeadItem? CreateActorItem()
    {
        partPrefab ??= AssetMgr.LoadUIPrefab(HeadTemplate);
        if (partPrefab == null || grid == null)
        {
            OutLog.LogError("turn order: the head view " + HeadTemplate + " or the strip's grid is missing; no head is shown", Environment.StackTrace);
            return null;
        }
        var go = GameObjectUtil.AddChild(grid.gameObject, partPrefab);
        return go.GetComponent<UIBattleHeadItem>() ?? go.AddComponent<UIBattleHeadItem>();
    }

    public void IsLoseConne(bool flag) => loseConnection?.SetActive(flag);
}
