namespace Zomu.Client.Cards;

/// <summary>The comment module's commands.</summary>
public enum CommentCmd
{
    GET_EVALUATE_INFO = 1,
    EVALUATE_CARD = 2,
    LIKE_EVALUATE = 3,
}
