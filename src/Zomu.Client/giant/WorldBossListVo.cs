namespace Zomu.Client.Giant;

/// <summary>The world bosses of the world-boss screen.</summary>
public class WorldBossListVo
{
    public List<BoosInfo> bossInfo = new();
}
