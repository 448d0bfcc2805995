namespace Zomu.Client.Battle.Session;

/// <summary>The kinds of text-report lines: each is a row of the text report table.</summary>
public static class TextReportKey
{
    public const int Win = 1;
    public const int Loss = 2;
    public const int Draw = 3;
    public const int Idle = 4;
    public const int BattleEnd = 5;
    public const int LaunchSkill = 6;
    public const int LaunchSkill2 = 7;
    public const int StrikeBack = 8;
    public const int Move = 9;
    public const int Hurt = 10;
    public const int Cure = 11;
    public const int Crit = 12;
    public const int Evade = 13;
    public const int Buff = 14;
    public const int Debuff = 15;
    public const int Death = 16;
    public const int Round = 17;
}
