namespace Zomu.Client.Activities;

/// <summary>The red dot of one custom page tab.</summary>
public sealed class CustomPageRedPointModel
{
    public int id;
    public bool isRedDot;
}
