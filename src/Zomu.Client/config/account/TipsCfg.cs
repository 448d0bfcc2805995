namespace Zomu.Client.Config;

/// <summary>A loading or main-city tip; the row's key is its own language key.</summary>
public class TipsCfg : ICfg
{
    public string tips = string.Empty;

    public string Tips => Language.text(tips);

    public string GetKey() => tips;

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        tips = cells[0];
    }
}
