namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Adds and removes the buffs of actors; the buffs live in each actor's model. The server's id lists are the
/// truth, applied whenever a fresh card or damage record arrives.
/// </summary>
public sealed class SkillBuffMgr : PureSingletonForcible<SkillBuffMgr>
{
    private readonly HashSet<int> _missingRows = new();

    /// <summary>Adds the buff unless the actor carries it; <paramref name="boo"/> true adds it quietly, without the HUD's event.</summary>
    public void AddBuff(BattleActor? actor, int buffId, bool boo)
    {
        if (actor == null || actor.actorInfo is not { } info || info.buffDic.ContainsKey(buffId)) return;
        var buff = new BuffInfo(buffId);
        info.buffDic[buffId] = buff;
        if (buff.cfg is { fx.Length: > 0 } cfg) buff.effectTf = SkillUtil.PlayFx(cfg.fx, actor.transform, System.Numerics.Vector3.Zero);
        if (!boo && info.camp == EActorCamp.Our) MessageCenter.PostMessage(EMessage.Battle_Update_Show_Buff);
    }

    /// <summary>Removes the buff and its effect; true when the actor carried it.</summary>
    public bool RemoveBuff(BattleActorInfo actorInfo, BuffInfo buffInfo)
    {
        if (buffInfo.effectTf != null) EngineObject.Destroy(buffInfo.effectTf.gameObject);
        var removed = actorInfo.buffDic.Remove(buffInfo.buffId);
        if (actorInfo.camp == EActorCamp.Our) MessageCenter.PostMessage(EMessage.Battle_Update_Show_Buff);
        return removed;
    }

    public bool RemoveBuff(BattleActorInfo actorInfo, int buffId) =>
        actorInfo.buffDic.TryGetValue(buffId, out var buff) && RemoveBuff(actorInfo, buff);

    public bool RemoveAllBuff(BattleActorInfo actorInfo)
    {
        foreach (var buff in actorInfo.buffDic.Values.ToList()) RemoveBuff(actorInfo, buff);
        return true;
    }

    /// <summary>Makes the actor's buffs the ones the server listed: those not listed go, the new ones come in list order.</summary>
    public void CheckBuffFxGo(BattleActor? actor, List<int>? newBuffList)
    {
        if (actor == null || actor.actorInfo is not { } info || newBuffList == null) return;
        if (newBuffList.Count == 0 && info.buffDic.Count == 0) return;
        foreach (var id in info.buffDic.Keys.ToList())
        {
            if (!newBuffList.Contains(id)) RemoveBuff(info, id);
        }
        foreach (var id in newBuffList) AddBuff(actor, id, false);
    }

    /// <summary>A buff id the table lacks: logged the first time it is met, then counted as nothing quietly.</summary>
    public void ReportMissingRow(int buffId)
    {
        if (_missingRows.Add(buffId)) OutLog.LogError("buff " + buffId + " has no BuffCfg row; it counts as nothing in the stats", Environment.StackTrace);
    }
}
