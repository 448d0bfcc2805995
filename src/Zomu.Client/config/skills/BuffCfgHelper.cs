namespace Zomu.Client.Config;

public class BuffCfgHelper : BaseCfgHelper<BuffCfgHelper, BuffCfg>
{
    /// <summary>
    /// How a terrain buff treats a unit of an element: 0 no effect, 1 beneficial, 2 harmful. The last
    /// pair naming the element decides.
    /// </summary>
    public int IsBeneficial(int attribute, int element)
    {
        var row = GetCfg(attribute);
        if (row == null) return 0;
        var result = 0;
        foreach (var pair in row.GetElementAddition())
        {
            if ((int)pair.X == element) result = pair.Y > 0 ? 1 : 2;
        }
        return result;
    }

    /// <summary>The description of a buff; the empty text for an id with no row.</summary>
    public string GetBuffDescriptionString(int id) => GetCfg(id)?.description ?? string.Empty;
}
