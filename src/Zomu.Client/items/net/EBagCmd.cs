namespace Zomu.Client.Items;

/// <summary>Commands of the bag module used so far; the module numbers its pushes among its requests.</summary>
public enum EBagCmd
{
    GET_GOOD_LSIT = 1,

    /// <summary>Pushed: goods not held before.</summary>
    ADD_GOOD = 2,

    /// <summary>Pushed: goods no longer held.</summary>
    DELETE_GOOD = 3,

    /// <summary>Pushed: the new total of goods.</summary>
    CHANGE_NUM = 7,
}
