namespace Zomu.Client.Session;

/// <summary>What the register screen does: make a new own account, or give the visitor account a name and password.</summary>
public enum UIAccountCreatePanelType
{
    CreateAccount = 0,
    Bind = 1,
}
