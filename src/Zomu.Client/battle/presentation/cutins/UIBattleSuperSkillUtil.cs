namespace Zomu.Client.Battle.Presentation;

/// <summary>What the big-skill cut-ins read of an attack push: who strikes, their pictures and voices.</summary>
public static class UIBattleSuperSkillUtil
{
    /// <summary>The main attacker's record and the last other attacker's record of the push; either may be missing.</summary>
    public static (DamageRecord? attacker, DamageRecord? supporter) Records(CardAttackPush? push)
    {
        DamageRecord? attacker = null;
        DamageRecord? supporter = null;
        foreach (var entry in push?.attackSVolist ?? new List<SingleAttackRecord>())
        {
            if (entry?.attackDamgeVo is not { } record) continue;
            if (record.cardId == push!.mainAttackCardId) attacker = record;
            else supporter = record;
        }
        return (attacker, supporter);
    }

    /// <summary>The card's half-body picture into the texture and its skill's voice; false (nothing shown) when the card is not on the map.</summary>
    public static bool Show(DamageRecord record, UITexture? picture)
    {
        var info = BattleDataMgr.mapInfo?.GetActorInfo(record.groupId, record.cardId);
        if (info == null) return false;
        if (picture != null) picture.mainTexture = BattleResCache.LoadIcon(info.HalfBody());
        SoundMgr.instance?.PlayEffectSound(record.SkillCfg()?.sound);
        return true;
    }
}
