namespace Zomu.Client.Activities;

/// <summary>Wire records of the welfare module; field names are the JSON keys.</summary>
public static class UIWelfareNetVo
{
    /// <summary>One exchange on offer and how often it was used.</summary>
    public sealed class ExchangeVo
    {
        public int exchangeId;
        public int exchangeNum;
    }
}
