namespace Zomu.Client.Activities;

/// <summary>The day id of the month calendar to make up.</summary>
public sealed class QiandaoCVo
{
    public int qiandaoId;
}
