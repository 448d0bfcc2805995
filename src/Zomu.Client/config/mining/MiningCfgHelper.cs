namespace Zomu.Client.Config;

/// <summary>The bands of the digging field: which depth a line lies at and where a depth begins.</summary>
public class MiningCfgHelper : BaseCfgHelper<MiningCfgHelper, MiningCfg>
{
    /// <summary>
    /// The depth of a line, counted from 0 as the digging screen counts them. Every line from the last
    /// band's end on is of the last depth; 0 without bands.
    /// </summary>
    public int GetLineDeep(int line)
    {
        var last = GetLast();
        if (last == null) return 0;
        // widened so that the largest line still reads as the deepest
        var shown = (long)line + 2;
        if (shown >= last.miningNum) return last.deep;
        foreach (var band in cfgList)
        {
            if (band.miningNum >= shown) return band.deep;
        }
        return 0;
    }

    /// <summary>The land sprite of a line's depth; the empty text at depth 0 or for a depth without its row.</summary>
    public string GetLineLandTexture(int line)
    {
        var deep = GetLineDeep(line);
        if (deep == 0) return string.Empty;
        return DigDepthCfgHelper.instance.GetCfg(deep)?.landIcon ?? string.Empty;
    }

    /// <summary>
    /// The first line at which <see cref="GetLineDeep"/> gives <paramref name="deep"/>, which the "not
    /// unlocked" text of a sweep project names; 0 for a depth the field never shows.
    /// </summary>
    public int GetDeedLine(int deep)
    {
        for (var i = 0; i < cfgList.Count; i++)
        {
            if (cfgList[i].deep != deep) continue;
            var start = i == 0 ? 0 : Math.Max(0, cfgList[i - 1].miningNum - 1);
            if (GetLineDeep(start) == deep) return start;
        }
        return 0;
    }
}
