/*
 * Holds one text row, filled by AutoParse from cells in a fixed order and read through Column,
 * which matches a language's LanguageName to a field name. A name that matches no field gives
 * null, on which LanguageCfgHelper falls back to simplified_chinese and LanguageTableRules reports
 * the language row. An empty text is passed on as it is, and Language.text then shows the key.
 */
namespace Zomu.Client.Config;

/// <summary>One language key with its text in every language, side by side.</summary>
public class LanguageCfg : ICfg
{
    public string id = string.Empty;
    /// <summary>
    /// These field names are matched against table data, case included: "korean" does not find
    /// Korean, so a rename breaks the language rows naming it.
    /// </summary>
    public string simplified_chinese = string.Empty;
    public string traditional_chinese = string.Empty;
    public string english = string.Empty;
    public string japanese = string.Empty;
    public string Korean = string.Empty;
    public string French = string.Empty;
    public string Spanish = string.Empty;
    public string Portuguese = string.Empty;
    public string Russian = string.Empty;
    public string Arabic = string.Empty;
    public string German = string.Empty;
    public string Hindi = string.Empty;
    public string Bengali = string.Empty;

    public string GetKey() => id;

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        // Cells are read by position, and a row with fewer than 14 throws.
        id = cells[0];
        simplified_chinese = cells[1];
        traditional_chinese = cells[2];
        english = cells[3];
        japanese = cells[4];
        Korean = cells[5];
        French = cells[6];
        Spanish = cells[7];
        Portuguese = cells[8];
        Russian = cells[9];
        Arabic = cells[10];
        German = cells[11];
        Hindi = cells[12];
        Bengali = cells[13];
    }

    /// <summary>The text of the column with this field name; none for a name that is no column.</summary>
    public string? Column(string? languageName) => languageName switch
    {
        nameof(simplified_chinese) => simplified_chinese,
        nameof(traditional_chinese) => traditional_chinese,
        nameof(english) => english,
        nameof(japanese) => japanese,
        nameof(Korean) => Korean,
        nameof(French) => French,
        nameof(Spanish) => Spanish,
        nameof(Portuguese) => Portuguese,
        nameof(Russian) => Russian,
        nameof(Arabic) => Arabic,
        nameof(German) => German,
        nameof(Hindi) => Hindi,
        nameof(Bengali) => Bengali,
        _ => null,
    };
}
