namespace Zomu.Client.Pve;

/// <summary>
/// The player's mine field, bosses, sweep projects and stamina purchases, and the field's geometry; dropped at a
/// forced logout. A reply naming a cell the field lacks is logged and changes nothing: the server names only cells it
/// revealed, so such a reply belongs to a field the client no longer holds, and the next info brings the true one.
/// </summary>
public sealed class UIMiningDataMgr : PureSingletonForcible<UIMiningDataMgr>
{
    // the grid's geometry outlives a logout: every account's field has the shape of the same view and table
    private static int _lineLength;
    private static int _maxLine;

    /// <summary>Every revealed cell, in the order the server sent them; none until the first info.</summary>
    public List<MiningElementRecord>? miningElementList;

    /// <summary>The mined cells.</summary>
    public List<MiningElementRecord> getMining = new();

    /// <summary>The cell last dug or cancelled; -1 none.</summary>
    public int lastIndex = -1;

    /// <summary>The projects, at most one per slot.</summary>
    public List<UIMiningRecords.SweepRecord> sweeps = new();

    /// <summary>The bosses on the field not yet beaten.</summary>
    public List<MiningElementRecord> bossList = new();

    /// <summary>The open project slots.</summary>
    public List<int> hasOpenedSweeps = new();

    /// <summary>The diamonds the reset in flight pays (0 with the reset item); none while no reset is asked for.</summary>
    public int? resetPrice;

    /// <summary>Cells per line; 0 until the field grid builds its first line.</summary>
    public int LineLength { get => _lineLength; set => _lineLength = value; }

    /// <summary>Lines of the field, set as the field grid is made.</summary>
    public int MaxLine { get => _maxLine; set => _maxLine = value; }

    /// <summary>Mining stamina purchases made so far; the account's own, so it goes with the account at a logout.</summary>
    public int MiningNum { get; set; }

    /// <summary>The level at which the next boss is met; 0 until the first info.</summary>
    public int nextBossLv { get; set; }

    /// <summary>Stores a whole field (an info or a reset); with <paramref name="isWantOpen"/> a field loaded before opens the screen.</summary>
    public void SetMiningData(UIMiningRecords.MiningInfoReply vo, bool isWantOpen)
    {
        var open = isWantOpen && miningElementList != null;
        MiningNum = vo.count;
        nextBossLv = vo.nextBossLv;
        miningElementList = vo.miningElementList ?? new List<MiningElementRecord>();
        lastIndex = vo.lastIndex;
        sweeps = OnePerSlot(vo.sweeps);
        bossList = miningElementList.FindAll(IsStandingBoss);
        getMining = miningElementList.FindAll(e => e.isGet);
        getMining.Sort((a, b) => a.index.CompareTo(b.index));
        hasOpenedSweeps = vo.hasOpenedSweeps ?? new List<int>();
        if (open) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining);
        else MessageCenter.PostMessage(EMessage.Mining_Reset);
        MessageCenter.PostMessage(EMessage.RedPoint_Mining_Check);
    }

    /// <summary>A slot holds one project: a second one the server sent for it is logged and left out, the first kept.</summary>
    private static List<UIMiningRecords.SweepRecord> OnePerSlot(List<UIMiningRecords.SweepRecord>? list)
    {
        var kept = new List<UIMiningRecords.SweepRecord>();
        if (list == null) return kept;
        foreach (var sweep in list)
        {
            if (kept.Exists(s => s.index == sweep.index))
            {
                OutLog.LogError("the mining info holds a second project in slot " + sweep.index + " (row " + sweep.baseId + "); the first is kept", Environment.StackTrace);
                continue;
            }
            kept.Add(sweep);
        }
        return kept;
    }

    private static bool IsStandingBoss(MiningElementRecord e) => e.status == (int)MiningStatus.Boss && !e.isGet;

    /// <summary>The revealed cell of that index; none for a cell not revealed.</summary>
    public MiningElementRecord? GetInfo(int index) => miningElementList?.Find(e => e.index == index);

    public void AddMiningElement(List<MiningElementRecord>? addItem)
    {
        if (addItem == null || addItem.Count == 0) return;
        miningElementList ??= new List<MiningElementRecord>();
        miningElementList.AddRange(addItem);
        bossList.AddRange(addItem.FindAll(IsStandingBoss));
    }

    /// <summary>A dig started; it ends at <paramref name="finished"/> on the server clock.</summary>
    public void SetMining(int index, long finished)
    {
        if (Known(index, "a dig") is not { } cell) return;
        cell.finishTime = finished;
        lastIndex = index;
        MessageCenter.PostMessage(EMessage.Mining, index, finished);
    }

    public void CancelMining(int index)
    {
        if (Known(index, "a cancelled dig") is not { } cell) return;
        cell.finishTime = 0;
        lastIndex = index;
        MessageCenter.PostMessage(EMessage.Mining_Cancel);
    }

    /// <summary>A dug cell is mined, and the cells it reveals join the field.</summary>
    public void GetMiningReward(int index, List<MiningElementRecord>? addMiningElements)
    {
        if (Known(index, "a dig's reward") is not { } cell) return;
        Mined(cell);
        AddMiningElement(addMiningElements);
        MessageCenter.PostMessage(EMessage.Mining_GetReward, index, addMiningElements ?? new List<MiningElementRecord>());
    }

    public void OnKillBoss(UIMiningRecords.PushKilledBossReply push)
    {
        if (Known(push.miningIndex, "a beaten boss") is not { } cell) return;
        nextBossLv = push.nextBossLv;
        Mined(cell);
        bossList.Remove(cell);
        AddMiningElement(push.addMiningElements);
        MessageCenter.PostMessage(EMessage.Mining_AttackBoss, push.miningIndex, push.addMiningElements ?? new List<MiningElementRecord>());
    }

    private void Mined(MiningElementRecord cell)
    {
        cell.isGet = true;
        if (!getMining.Contains(cell)) getMining.Add(cell);
    }

    private MiningElementRecord? Known(int index, string what)
    {
        if (GetInfo(index) is { } cell) return cell;
        OutLog.LogError(what + " names mining cell " + index + ", which the field lacks; nothing is changed", Environment.StackTrace);
        return null;
    }

    /// <summary>A project started or changed: it takes its slot's place.</summary>
    public void AddSweeps(UIMiningRecords.SweepRecord? vo)
    {
        if (vo == null)
        {
            OutLog.LogError("a mining project reply carries no project", Environment.StackTrace);
            return;
        }
        var at = sweeps.FindIndex(s => s.index == vo.index);
        if (at >= 0) sweeps[at] = vo;
        else sweeps.Add(vo);
        MessageCenter.PostMessage(EMessage.Mining_Sweep);
    }

    public void RemoveSweeps(UIMiningRecords.SweepRecord? vo)
    {
        if (vo == null || !sweeps.Remove(vo))
        {
            OutLog.LogError("a mining project to remove is not held", Environment.StackTrace);
            return;
        }
        MessageCenter.PostMessage(EMessage.Mining_Sweep_Remove);
    }

    /// <summary>The project of a slot; none for an empty slot.</summary>
    public UIMiningRecords.SweepRecord? SweepOf(int slot) => sweeps.Find(s => s.index == slot);

    /// <summary>
    /// A project hurried: it is finished now on the server clock, so its row offers the collect button and the badge
    /// lights without waiting for the next info.
    /// </summary>
    public void SpeedUpSweep(int slot)
    {
        if (SweepOf(slot) is not { } sweep)
        {
            OutLog.LogError("a speed-up names project slot " + slot + ", which holds no project; nothing is changed", Environment.StackTrace);
            return;
        }
        sweep.finishTime = Math.Min(sweep.finishTime, TimerManager.serviceTime);
        MessageCenter.PostMessage(EMessage.Mining_Sweep);
        MessageCenter.PostMessage(EMessage.RedPoint_Mining_Check);
    }

    public void BuySweep(int index)
    {
        if (!hasOpenedSweeps.Contains(index)) hasOpenedSweeps.Add(index);
        MessageCenter.PostMessage(EMessage.Mining_Sweep);
    }

    public void SetBossLevel(int bossLevel) => nextBossLv = bossLevel;

    /// <summary>The neighbours of a cell: above, left, right, below, as the field has them.</summary>
    public List<int> GetNearList(int index)
    {
        var near = new List<int>(4);
        var width = LineLength;
        if (width <= 0) return near;
        var column = index % width;
        var line = index / width;
        if (index >= width) near.Add(index - width);
        if (column > 0) near.Add(index - 1);
        if (column < width - 1) near.Add(index + 1);
        if (line < MaxLine - 1) near.Add(index + width);
        return near;
    }

    /// <summary>A cell can be dug from the top line, or beside a mined cell.</summary>
    public bool isNearByGet(int index)
    {
        if (index < LineLength) return true;
        foreach (var near in GetNearList(index))
        {
            if (getMining.Exists(e => e.index == near)) return true;
        }
        return false;
    }

    /// <summary>The depth reached: that of the line of the deepest mined cell; 1 before anything is mined.</summary>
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
        resetPrice = null;
        base.Dispose();
    }
}
