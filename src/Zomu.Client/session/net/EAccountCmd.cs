namespace Zomu.Client.Session;

/// <summary>Account module commands.</summary>
public enum EAccountCmd
{
    Login = 1,
    BIND_ACCOUNT = 2,
    BIND_QUESTION = 3,
    CHANG_PASSWORD = 4,
    LOGIN_OUT = 5,
    SET_LANGUAGE = 6,
    GET_EMAIL_CODE = 8,
}
