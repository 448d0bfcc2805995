namespace Zomu.Client.Battle.Session;

/// <summary>The answer to a move; an accepted move comes as the move push.</summary>
public class CardMoveReply : CommonResult;
