namespace Zomu.Client.Battle.Presentation;

/// <summary>Loads the effects and sounds of an actor's skills into the battle's cache before the battle needs them.</summary>
public static class SkillCacheMgr
{
    /// <summary>
    /// Every effect and sound the timelines of the actor's skills name, from its attack to its second passive spirit
    /// skill; the third active spirit skill loads on first use. Missing ones are only logged by their loader.
    /// </summary>
    public static void CacheAllSkillResource(BattleActorInfo actorInfo)
    {
        for (var type = (int)ESkillType.Attack; type <= (int)ESkillType.PassiveSpirit2; type++)
        {
            if (actorInfo.GetSkill(type)?.cfgEffect is not { } effect) continue;
            foreach (var fx in new[] { effect.startSelfFx, effect.startTargetFx, effect.flyFx, effect.flyExplosionFx, effect.hitFx })
            {
                if (fx.Length > 0) BattleResCache.LoadFx(fx);
            }
            foreach (var sound in new[] { effect.startSound, effect.hitSound })
            {
                if (sound.Length > 0) BattleResCache.LoadSound(sound);
            }
        }
    }
}
