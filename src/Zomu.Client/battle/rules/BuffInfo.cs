namespace Zomu.Client.Battle.Rules;

/// <summary>One buff an actor carries, mirroring the ids the server sends; its row is looked up on every read.</summary>
public class BuffInfo
{
    /// <summary>Rounds the buff has been held; the server expires buffs, so the client never counts.</summary>
    public int round;

    /// <summary>The buff's effect object on the actor; none while no effect is shown.</summary>
    public Transform? effectTf;

    /// <summary>Damage this buff has absorbed so far.</summary>
    public int damageAbsorb;

    private string[]? _restriction;

    public BuffInfo(int mBuffId)
    {
        buffId = mBuffId;
    }

    public int buffId { get; set; }

    public BuffCfg? cfg => BuffCfgHelper.instance.GetCfg(buffId);

    /// <summary>What the shield can still take.</summary>
    public int canDamageAbsorb => (cfg?.damageAbsorb ?? 0) - damageAbsorb;

    public bool roundReach => round >= (cfg?.holdRound ?? 0);

    public EBuffRelease releaseCondition => cfg?.releaseCondition ?? EBuffRelease.None;

    /// <summary>Whether the row's restriction list names <paramref name="res"/>: "1|10" holds NoMove and NoAttackSkill, not 110.</summary>
    public bool IsRestriction(EBuffRestriction res)
    {
        _restriction ??= (cfg?.restriction ?? string.Empty).Split('|');
        var text = ((int)res).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Array.IndexOf(_restriction, text) >= 0;
    }

    /// <summary>The bonus of the first of the row's element pairs that names element <paramref name="type"/>; 0 when none does.</summary>
    public float GetEmelentAddition(int type)
    {
        if (cfg is not { } row) return 0;
        foreach (var pair in row.GetElementAddition())
        {
            if ((int)pair.X == type) return pair.Y;
        }
        return 0;
    }
}
