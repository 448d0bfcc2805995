namespace Zomu.Client.Activities;

/// <summary>A custom page the server has reset, or the result code that refused it.</summary>
public sealed class CustomPageResetRecord
{
    public int id;
    public int result;
}
