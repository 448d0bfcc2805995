namespace Zomu.Client.Battle.Rules;

/// <summary>Creates, shows, hides and removes the scene actors of the map.</summary>
public static class HBattleActorUtil
{
    /// <summary>The scene actors of the models, shown or hidden.</summary>
    public static void CreateActor(List<HBattleActorInfo> actorInfos, bool show) => OutLog.Log("HBattleActorUtil.CreateActor: not built yet");
}
