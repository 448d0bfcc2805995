namespace Zomu.Client.Pve;

/// <summary>
/// The player's mine field, bosses, sweep projects and stamina purchases, with the field's geometry; dropped at a
/// forced logout. The cell objects are shared with the field grid's cells.
/// </summary>
public sealed class UIMiningDataMgr : PureSingletonForcible<UIMiningDataMgr>
{
    /// <summary>Every revealed cell in the server's order, later reveals appended; none until the first info.</summary>
    public List<MiningElementVo>? miningElementList;

    /// <summary>Cells per line, set once by the first line row the grid makes.</summary>
    public int LineLength;

    /// <summary>Lines of the field, set each time the grid is made.</summary>
    public int MaxLine;

    /// <summary>The mined cells, by index when loaded, later ones appended.</summary>
    public List<MiningElementVo> getMining = new();

    public int lastIndex = -1;

    /// <summary>The projects, at most one per slot.</summary>
    public List<UIMiningNetVo.SweepVo> sweeps = new();

    /// <summary>The bosses on the field not yet beaten.</summary>
    public List<MiningElementVo> bossList = new();

    public List<int> hasOpenedSweeps = new();

    /// <summary>Mining stamina purchases made so far: the place on the price ladder.</summary>
    public int MiningNum;

    /// <summary>The level at which the next boss is met; 0 until the mining data arrives.</summary>
    public int nextBossLv { get; set; }

    public void SetMiningData(UIMiningNetVo.MiningInfoSVo vo, bool isWantOpen)
    {
        var open = isWantOpen && miningElementList != null;
        MiningNum = vo.count;
        nextBossLv = vo.nextBossLv;
        miningElementList = vo.miningElementList ?? new List<MiningElementVo>();
        lastIndex = vo.lastIndex;
        sweeps = vo.sweeps ?? new List<UIMiningNetVo.SweepVo>();
        bossList = miningElementList.Where(IsStandingBoss).ToList();
        getMining = miningElementList.Where(e => e.isGet).OrderBy(e => e.index).ToList();
        hasOpenedSweeps = vo.hasOpenedSweeps ?? new List<int>();
        if (open) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining);
        else MessageCenter.PostMessage(EMessage.Mining_Reset);
        MessageCenter.PostMessage(EMessage.RedPoint_Mining_Check);
    }

    public MiningElementVo? GetInfo(int index) => miningElementList?.Find(e => e.index == index);

    public void AddMiningElement(List<MiningElementVo>? addItem)
    {
        if (addItem == null) return;
        miningElementList ??= new List<MiningElementVo>();
        miningElementList.AddRange(addItem);
        bossList.AddRange(addItem.Where(IsStandingBoss));
    }

    public void SetMining(int index, long finished)
    {
        if (Known(index, "dig") is not { } cell) return;
        cell.finishTime = finished;
        lastIndex = index;
        MessageCenter.PostMessage(EMessage.Mining, index, finished);
    }

    public void CancelMining(int index)
    {
        if (Known(index, "cancelled dig") is not { } cell) return;
        cell.finishTime = 0;
        lastIndex = index;
        MessageCenter.PostMessage(EMessage.Mining_Cancel);
    }

    public void GetMiningReward(int index, List<MiningElementVo> addMiningElements)
    {
        if (Known(index, "reward") is not { } cell) return;
        cell.isGet = true;
        getMining.Add(cell);
        AddMiningElement(addMiningElements);
        MessageCenter.PostMessage(EMessage.Mining_GetReward, index, addMiningElements);
    }

    public void OnKillBoss(UIMiningNetVo.PushKilledBossSVo push)
    {
        nextBossLv = push.nextBossLv;
        if (Known(push.miningIndex, "beaten boss") is not { } cell) return;
        cell.isGet = true;
        bossList.Remove(cell);
        getMining.Add(cell);
        AddMiningElement(push.addMiningElements);
        MessageCenter.PostMessage(EMessage.Mining_AttackBoss, push.miningIndex, push.addMiningElements);
    }

    public void AddSweeps(UIMiningNetVo.SweepVo? vo)
    {
        if (vo == null)
        {
            OutLog.LogError("a mining project reply without its project; the slots stay as they were", Environment.StackTrace);
            return;
        }
        var at = sweeps.FindIndex(s => s.index == vo.index);
        if (at >= 0) sweeps[at] = vo;
        else sweeps.Add(vo);
        MessageCenter.PostMessage(EMessage.Mining_Sweep);
    }

    public void RemoveSweeps(UIMiningNetVo.SweepVo? vo)
    {
        if (vo == null || !sweeps.Remove(vo))
        {
            OutLog.LogError("a collected mining project the slots do not hold; nothing removed", Environment.StackTrace);
            return;
        }
        MessageCenter.PostMessage(EMessage.Mining_Sweep_Remove);
    }

    public void BuySweep(int index)
    {
        hasOpenedSweeps.Add(index);
        MessageCenter.PostMessage(EMessage.Mining_Sweep);
    }

    public void SetBossLevel(int bossLevel) => nextBossLv = bossLevel;

    /// <summary>The lowest project slot not yet open, from 2 (slot 1 is open from the start).</summary>
    public int NextSweepSlot()
    {
        var slot = 2;
        while (hasOpenedSweeps.Contains(slot)) slot++;
        return slot;
    }

    /// <summary>The cell above, left, right and below, each where the field has one.</summary>
    public List<int> GetNearList(int index)
    {
        var near = new List<int>(4);
        if (LineLength <= 0) return near;
        var column = index % LineLength;
        var line = index / LineLength;
        if (index >= LineLength) near.Add(index - LineLength);
        if (column > 0) near.Add(index - 1);
        if (column < LineLength - 1) near.Add(index + 1);
        if (line < MaxLine - 1) near.Add(index + LineLength);
        return near;
    }

    /// <summary>A cell of the top line, or one beside a mined cell, can be dug.</summary>
    public bool isNearByGet(int index)
    {
        if (index < LineLength) return true;
        var near = GetNearList(index);
        return getMining.Exists(e => near.Contains(e.index));
    }

    /// <summary>The depth of the deepest mined cell's line; 1 with nothing mined.</summary>
    public int GetMaxDeep()
    {
        if (getMining.Count == 0 || LineLength <= 0) return 1;
        var deepest = getMining.Max(e => e.index);
        return MiningCfgHelper.instance.GetLineDeep(deepest / LineLength);
    }

    public override void Dispose()
    {
        miningElementList = null;
        getMining.Clear();
        sweeps.Clear();
        bossList.Clear();
        hasOpenedSweeps.Clear();
        nextBossLv = 0;
        lastIndex = -1;
        base.Dispose();
    }

    private static bool IsStandingBoss(MiningElementVo e) => e.IsBoss && !e.isGet;

    private MiningElementVo? Known(int index, string what)
    {
        var cell = GetInfo(index);
        if (cell == null) OutLog.LogError("a mining " + what + " names cell " + index + ", which the field does not hold; nothing changed", Environment.StackTrace);
        return cell;
    }
}
