namespace Zomu.LocalServers.Game;

/// <summary>The result codes the stand-in answers with; the client shows each as its text "error_" + code.</summary>
public static class GameResult
{
    public const int Ok = 0;

    /// <summary>The content lacks a row the request needs (a role's start card without a card row).</summary>
    public const int ConfigDatabase = 6;

    public const int PlayerNotFound = 7;
    public const int DiamondsShort = 9;
    public const int ReconnectFailure = 12;

    /// <summary>The server could not serve the request: a handler failed, or nothing here answers it.</summary>
    public const int ServerError = 13;

    /// <summary>A password change whose old password does not match.</summary>
    public const int WrongPassword = 112;
    public const int InvalidUserOrPassword = 114;

    /// <summary>A binding to an account name that is taken.</summary>
    public const int AccountNameTaken = 117;

    /// <summary>A mailed code that is wrong, spent or expired.</summary>
    public const int CodeInvalid = 118;

    /// <summary>A second code asked for while the last one still lives.</summary>
    public const int CodeTooSoon = 120;

    /// <summary>A request the player's state does not allow (not in a guild, a title without its item).</summary>
    public const int NotPossible = 472;
    public const int NameInvalid = 211;
    public const int NameConflict = 212;

    /// <summary>The expression named has no row.</summary>
    public const int DataId = 471;
    public const int TaskId = 1601;
    public const int TaskStatus = 1602;

    /// <summary>A second walk, or taking back a walk that cannot be taken back.</summary>
    public const int BattleCannotMove = 601;

    /// <summary>A skill the card cannot use now, or not there.</summary>
    public const int SkillCannotUse = 603;

    /// <summary>A walk the rules of the map refuse.</summary>
    public const int MovePoint = 604;

    public const int TauntCooldown = 605;

    /// <summary>A replay of a video id no battle was recorded under.</summary>
    public const int NoVideo = 607;

    /// <summary>No battle, or none in a state to take the request.</summary>
    public const int NoBattle = 606;

    /// <summary>A card that is not one of the player's side.</summary>
    public const int NotYourCard = 608;

    /// <summary>The card has ended its action with a skill.</summary>
    public const int IsActioned = 609;

    public const int RageNotEnough = 610;
    public const int MpNotEnough = 611;
    public const int SkillUsed = 612;

    /// <summary>A card whose turn it is not.</summary>
    public const int CardRoundIsOver = 614;

    /// <summary>A level without a battle the stand-in can play.</summary>
    public const int LevelId = 711;

    /// <summary>A formation of more cards than the map takes.</summary>
    public const int MaxTroops = 713;

    /// <summary>The other side's group.</summary>
    public const int Group = 714;

    /// <summary>A level not open to the player yet.</summary>
    public const int InvalidLevelId = 721;

    /// <summary>Copy tickets short for a branch entry or a sweep.</summary>
    public const int CopyTicketsShort = 753;

    /// <summary>A branch stage with no clear left before its reset.</summary>
    public const int ClearsSpent = 754;

    /// <summary>Sweep tickets short for a sweep.</summary>
    public const int SweepTicketsShort = 755;

    /// <summary>A branch stage whose stage before it was never cleared.</summary>
    public const int BranchLocked = 756;
}
