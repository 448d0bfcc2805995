namespace Zomu.Client.Battle.Presentation;

/// <summary>What the big-skill cut-ins read of an attack push: who strikes, their pictures and voices.</summary>
public static class UIBattleBigSkillUtil
{
    /// <summary>The main attacker's record and the last other attacker's record of the push; either may be missing.</summary>
    public static (DamageVo? attacker, DamageVo? supporter) Records(CardAttackPushSVo? push)
    {
        DamageVo? attacker = null;
        DamageVo? supporter = null;
        foreach (var entry in push?.attackSVolist ?? new List<SingleAttackSVo>())
        {
            if (entry?.attackDamgeVo is not { } record) continue;
            if (record.cardId == push!.mainAttackCardId) attacker = record;
            else supporter = record;
        }
        return (attacker, supporter);
    }

    /// <summary>The card's half-body picture into the texture and its skill's voice; false (nothing shown) when the card is not on the map.</summary>
    public static bool Show(DamageVo record, UITexture? picture)
    {
        var info = HBattleDataMgr.mapInfo?.GetActorInfo(record.groupId, record.cardId);
        if (info == null) return false;
        if (picture != null) picture.mainTexture = HBattleResCache.LoadIcon(info.HalfBody());
        SoundMgr.instance?.PlayEffectSound(record.SkillCfg()?.sound);
        return true;
    }
}
