namespace Zomu.Client.Items;

/// <summary>Commands of the bag module used so far.</summary>
public enum EBagCmd
{
    GET_GOOD_LSIT = 1,
}
