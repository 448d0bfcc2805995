using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>The user-made stage texts that editor lists show.</summary>
public static class DiyLanguage
{
    /// <summary>The language key of a step type's name in editor lists.</summary>
    public static string PlotTypeKey(EPlotType type) => "diy_plot_type_" + ((int)type).ToString(CultureInfo.InvariantCulture);

    /// <summary>The localised name of a step type; empty for a number that names no step type.</summary>
    public static string GetEPlotTypeLan(EPlotType type) =>
        Enum.IsDefined(type) ? Language.text(PlotTypeKey(type)) : string.Empty;
}
