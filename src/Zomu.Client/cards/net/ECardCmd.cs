/*
 * Gives the integer commands of card messages: UICardRequest casts a member to int to send it, and
 * UICardReception casts the incoming number back to choose its case, so values must match the
 * server's.
 */
namespace Zomu.Client.Cards;

/// <summary>Commands of the card module; 10001 and up are the server's pushes.</summary>
public enum ECardCmd
{
    GET_CARD = 1,
    ADD_CARD = 2,
    DELETE_CARD = 3,
    UPGRADE_CARD = 4,
    ADVANCE_CARD = 5,
    ADD_STAR_CARD = 6,
    CARD_TRANSFER = 7,
    SKILL_UPGRADE = 8,
    SKILL_ADANCE = 9,
    CARD_COMPOUND = 10,
    BUY_SKILL_POINT = 11,
    UP_CRSTALDATA = 12,
    DOWN_CRSTALDATA = 13,
    EAT_FOOD = 14,
    CARD_EXCTRACTION = 15,
    Card_TuPo = 16,
    Card_UpLevel = 17,
    Card_YIJianJN = 18,
    CARD_PRODUCT = 19,
    SYN_CARDINFO = 10001,
    Card_TwoEnterInfo = 10002,
}
