namespace Zomu.Client.Items;

/// <summary>
/// Commands of the bag module. Unlike most modules it numbers its pushes (2, 3, 7 and 8) among its requests,
/// below 10000.
/// </summary>
public enum EBagCmd
{
    GET_GOOD_LSIT = 1,

    /// <summary>Push: a goods entry the player did not hold.</summary>
    ADD_GOOD = 2,

    /// <summary>Push: an entry gone.</summary>
    DELETE_GOOD = 3,

    USE_GOOD = 4,
    SELL_GOOD = 5,
    COMPOUND_GOOD = 6,

    /// <summary>Push: the new total of an entry.</summary>
    CHANGE_NUM = 7,

    /// <summary>Push: the wallet balance.</summary>
    GetFenMoney = 8,
}
