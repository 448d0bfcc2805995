using System.Globalization;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// Text-report mode: the battle written as report lines instead of animations. Each line goes to the report panel
/// as its level, its kind and its arguments (<see cref="EMessage.Battle_TextReport_Item"/>); the panel turns it into
/// text. A line whose card or skill has no row is written with the id, and a line that fails is logged and dropped,
/// so a push always finishes.
/// </summary>
public sealed class BattleTextReportMgr : PureSingletonForcible<BattleTextReportMgr>
{
    public const string OurNameFormat = "[00AEFF]\"{0}\"[-]";
    public const string OtherNameFormat = "[FF3737]\"{0}\"[-]";

    public void PushRound(int round) => Line(EReportLevel.One, TextReportKey.Round, () => [round]);

    public void PushCardRoundOver() => Line(EReportLevel.One, TextReportKey.Idle, () => []);

    /// <summary>The line of a confirmed move; none for an empty path.</summary>
    public void PushMove(int groupId, long cardId, List<Point2> path)
    {
        if (path.Count == 0) return;
        var end = path[^1];
        Line(EReportLevel.One, TextReportKey.Move, () => [Name(BattleActorMgr.instance.GetActorInfo(groupId, cardId), groupId, cardId), end.x, end.y]);
    }

    /// <summary>The lines of an attack push: each strike and its targets, then the second strike, then the counter-attack.</summary>
    public void PushAttack(CardAttackPush attack)
    {
        foreach (var strike in attack.attackSVolist)
        {
            Attacker(strike.attackDamgeVo, TextReportKey.LaunchSkill);
            foreach (var target in strike.defenDamageVos) Defender(target);
        }
        if (attack.secondAttack != null)
        {
            Attacker(attack.secondAttack, TextReportKey.LaunchSkill2);
            foreach (var target in attack.secondDfDamageVos) Defender(target);
        }
        if (attack.counterattack != null)
        {
            Attacker(attack.counterattack, TextReportKey.StrikeBack);
            foreach (var target in attack.counterDfDamageVos) Defender(target);
        }
    }

    /// <summary>The result line of a normal end, then the end as <see cref="PushEnd(Handler)"/>.</summary>
    public void PushEnd(int winGroupId, bool isDraw, Handler closeCall)
    {
        var ours = BattleDataMgr.mapInfo?.GetOurGroupId();
        var key = isDraw ? TextReportKey.Draw : winGroupId == ours ? TextReportKey.Win : TextReportKey.Loss;
        Line(EReportLevel.One, key, () => []);
        PushEnd(closeCall);
    }

    /// <summary>The end line; the panel's close button then runs <paramref name="closeCall"/>.</summary>
    public void PushEnd(Handler closeCall)
    {
        Line(EReportLevel.One, TextReportKey.BattleEnd, () => []);
        MessageCenter.PostMessage(EMessage.Battle_TextReport_End, closeCall);
    }

    /// <summary>Hands one line to the report panel.</summary>
    public static void CreateReportInfo(EReportLevel reportLevel, int logKey, object?[] args) =>
        MessageCenter.PostMessage(EMessage.Battle_TextReport_Item, reportLevel, logKey, args);

    /// <summary>A card's name, blue for our group and red for any other; a card without a row by its id.</summary>
    public static string Name(BattleActorInfo? card, int groupId, long cardId)
    {
        var name = card?.CardName;
        if (string.IsNullOrEmpty(name)) name = cardId.ToString(CultureInfo.InvariantCulture);
        var ours = groupId == BattleDataMgr.mapInfo?.GetOurGroupId();
        return string.Format(CultureInfo.InvariantCulture, ours ? OurNameFormat : OtherNameFormat, name);
    }

    private static void Line(EReportLevel level, int key, Func<object?[]> args)
    {
        try
        {
            CreateReportInfo(level, key, args());
        }
        catch (Exception e)
        {
            OutLog.LogError("text report line " + key + " could not be written: " + e.Message, e.StackTrace);
        }
    }

    /// <summary>The attacker's line; its resources as the push left them (its HP stays as it is).</summary>
    private static void Attacker(DamageRecord? vo, int key)
    {
        if (vo == null) return;
        var card = BattleActorMgr.instance.GetActorInfo(vo.groupId, vo.cardId);
        if (card != null) vo.WriteInto(card, false);
        Line(EReportLevel.One, key, () => [Name(card, vo.groupId, vo.cardId), SkillName(vo)]);
    }

    /// <summary>A target's lines: evaded, healed, hurt or struck hard, each further loss or gain, its death.</summary>
    private static void Defender(DamageRecord vo)
    {
        var actor = BattleActorMgr.instance.GetActor(vo.groupId, vo.cardId);
        var card = actor?.actorInfo;
        if (card != null) vo.WriteInto(card, true);
        var name = Name(card, vo.groupId, vo.cardId);
        if (vo.eva) Line(EReportLevel.Two, TextReportKey.Evade, () => [name]);
        else if (vo.dhp < 0) Line(EReportLevel.Two, TextReportKey.Cure, () => [name, (float)Math.Abs(vo.dhp)]);
        else if (vo.dhp > 0) Line(EReportLevel.Two, vo.crit ? TextReportKey.Crit : TextReportKey.Hurt, () => [name, vo.dhp]);
        foreach (var change in vo.bhp)
        {
            if (change < 0) Line(EReportLevel.Two, TextReportKey.Buff, () => [name, (float)Math.Abs(change)]);
            else if (change > 0) Line(EReportLevel.Two, TextReportKey.Debuff, () => [name, change]);
        }
        if (vo.hp > 0) return;
        Line(EReportLevel.Two, TextReportKey.Death, () => [name]);
        try
        {
            BattleActorUtil.DeathActor(actor);
        }
        catch (Exception e)
        {
            OutLog.LogError("card " + vo.cardId + " of a text report could not die on the map: " + e.Message, e.StackTrace);
        }
    }

    private static string SkillName(DamageRecord vo) => vo.SkillCfg()?.name is { Length: > 0 } name ? name : vo.skillId.ToString(CultureInfo.InvariantCulture);
}
