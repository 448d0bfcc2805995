/*
 * Turns script text into an ordered list of checked steps that InputScriptRunner plays by index.
 * Load reads the file and hands its text to Parse, which sends each remaining line through
 * ParseLine, where the optional mark comes off, to ParseStep, which picks the step by its first
 * word. The small helpers below cut, unquote and convert the arguments. They report bad input as
 * FormatException, and Parse turns that into an InputScriptException carrying name and line, so a
 * new check should throw the same type. The methods share no state: what they find goes into the
 * returned steps.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zomu.Client.UI;
using Zomu.Platform.Controls;
using static Zomu.App.InputScriptStep;

namespace Zomu.App;

/// <summary>
/// A run's scripted input: plain text, one step a line, blank lines and lines starting with "#" left out.
/// Every mistake is found when the file is read, before the run starts, and named by file and line.
/// </summary>
public sealed partial class InputScript
{
    /// <summary>
    /// Private, so an instance comes out of Parse after all its lines were accepted, never half
    /// filled.
    /// </summary>
    private InputScript(string name, IReadOnlyList<InputScriptStep> steps)
    {
        Name = name;
        Steps = steps;
    }

    /// <summary>The file the steps came from, for messages.</summary>
    public string Name { get; }

    /// <summary>
    /// In file order. Skipped lines have no entry, so an index here is not a line number; each step
    /// keeps its own in Line.
    /// </summary>
    public IReadOnlyList<InputScriptStep> Steps { get; }

    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The message has no line number, as no line has been read yet. Exceptions other than
            // these two kinds pass through unchanged.
            throw new InputScriptException(path + ": the input script cannot be read: " + e.Message);
        }
        return Parse(text, path);
    }

    /// <summary>
    /// Stops at the first bad line. A text with no steps in it is valid and gives an empty list,
    /// which the runner counts as finished at once.
    /// </summary>
    public static InputScript Parse(string text, string name)
    {
        var steps = new List<InputScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Cutting at '\n' leaves a '\r' on lines with Windows endings; Trim removes it, along
            // with any indent before a "#".
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                steps.Add(ParseLine(line, i + 1));
            }
            catch (FormatException e)
            {
                throw new InputScriptException(name + ":" + (i + 1) + ": " + e.Message + " in \"" + line + "\"");
            }
        }
        return new InputScript(name, steps);
    }

    /// <summary>
    /// Also called for the step inside "every", which hands its own optional flag down. The flag is
    /// only ever raised here, so "? every 2 for 10 click A" makes the click optional too, while
    /// "every 2 for 10 ? click A" marks the click alone.
    /// </summary>
    private static InputScriptStep ParseLine(string line, int number, bool optional = false)
    {
        if (line.StartsWith('?'))
        {
            optional = true;
            // The mark is gone before the line becomes the step's Source. A lone "?" leaves an
            // empty verb, which ParseStep refuses as unknown.
            line = line[1..].TrimStart();
        }
        return ParseStep(line, number, optional);
    }

    private static InputScriptStep ParseStep(string line, int number, bool optional)
    {
        var (verb, rest) = Split(line);
        switch (verb)
        {
            case "wait":
            {
                var (what, argument) = Split(rest);
                var (value, timeout) = TakeTimeout(argument);
                var kind = what switch
                {
                    "panel" => Kind.WaitPanel,
                    "object" => Kind.WaitObject,
                    "log" => Kind.WaitLog,
                    "frames" => Kind.WaitFrames,
                    "seconds" => Kind.WaitSeconds,
                    _ => throw new FormatException("wait for what? (panel, object, log, frames or seconds)"),
                };
                // Unquoting must come after TakeTimeout, which needs the closing quote to tell a
                // quoted text from a real time-out.
                value = Unquote(value);
                if (value.Length == 0)
                    throw new FormatException("\"wait " + what + "\" needs " + kind switch { Kind.WaitPanel => "a panel name", Kind.WaitObject => "an object path", Kind.WaitLog => "a text", _ => "a number" });
                var n = kind switch
                {
                    Kind.WaitFrames => WholeNumber(value),
                    Kind.WaitSeconds => Seconds(value),
                    _ => 0,
                };
                // The runner parses this name again with Enum.Parse when the step runs; checking
                // it here, with case counting, keeps that call from throwing in mid-run.
                if (kind == Kind.WaitPanel && !Enum.TryParse<EPanelID>(value, false, out _)) throw new FormatException("there is no panel named \"" + value + "\"");
                return new InputScriptStep { What = kind, Line = number, Source = line, Optional = optional, Text = value, Number = n, Timeout = timeout };
            }
            case "click":
            {
                // All that is left of the line is the path, so object names with blanks need no
                // quotes.
                var (path, timeout) = TakeTimeout(rest);
                return new InputScriptStep { What = Kind.Click, Line = number, Source = line, Optional = optional, Text = Required(Unquote(path), "an object path"), Timeout = timeout };
            }
            case "tapCell":
            case "tapActor":
            case "pressCell":
            case "releaseCell":
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // NumberStyles.None refuses signs and decimal points, and a number too large for
                // an int fails with the same message.
                if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var cx) || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var cy) || cx < 1 || cy < 1)
                    throw new FormatException("\"" + verb + "\" needs a map cell: X Y, both counted from 1");
                var cellKind = verb switch { "tapCell" => Kind.TapCell, "tapActor" => Kind.TapActor, "pressCell" => Kind.PressCell, _ => Kind.ReleaseCell };
                return new InputScriptStep { What = cellKind, Line = number, Source = line, Optional = optional, X = cx, Y = cy };
            }
            case "press":
            case "move":
            case "release":
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2) throw new FormatException("\"" + verb + "\" needs a screen point: X Y");
                var kind = verb == "press" ? Kind.Press : verb == "move" ? Kind.Move : Kind.Release;
                return new InputScriptStep { What = kind, Line = number, Source = line, Optional = optional, X = Coordinate(parts[0]), Y = Coordinate(parts[1]) };
            }
            case "wheel":
                return new InputScriptStep { What = Kind.Wheel, Line = number, Source = line, Optional = optional, Number = Notches(rest) };
            // Key names ignore case, unlike step words and panel names.
            case "key":
            case "keydown":
            case "keyup":
                // a key is named, never numbered
                if (rest.Length == 0 || !char.IsLetter(rest[0]) || !Enum.TryParse<KeyCode>(rest, true, out var key) || key == KeyCode.None)
                    throw new FormatException("there is no key named \"" + rest + "\"");
                var keyKind = verb == "key" ? Kind.Key : verb == "keydown" ? Kind.KeyDown : Kind.KeyUp;
                return new InputScriptStep { What = keyKind, Line = number, Source = line, Optional = optional, Key = key };

            case "type":
                return new InputScriptStep { What = Kind.Type, Line = number, Source = line, Optional = optional, Text = Required(Unquote(rest), "the text to type") };
            case "every":
                // "every 0.5 for 10 click A" gives the groups "0.5", "10" and "click A".
                var match = EveryPattern().Match(rest);
                if (!match.Success) throw new FormatException("\"every\" is written: every SECONDS for SECONDS STEP");
                var inner = ParseLine(match.Groups[3].Value, number, optional);
                // The runner feeds a repeated step straight to the input state, with no way to
                // wait for it.
                if (!inner.IsInstant) throw new FormatException("\"every\" repeats only steps that are over at once (click, tapCell, tapActor, pressCell, releaseCell, press, move, release, wheel, key, keydown, keyup, type)");
                var interval = Seconds(match.Groups[1].Value);
                if (interval <= 0) throw new FormatException("\"every\" needs an interval above 0 seconds");
                // The first repeat is due when the step starts: "every 2 for 5" falls due at 0, 2
                // and 4 seconds. A duration of 0 is accepted.
                return new InputScriptStep
                {
                    What = Kind.Every,
                    Line = number,
                    Source = line,
                    Optional = optional,
                    Number = interval,
                    Duration = Seconds(match.Groups[2].Value),
                    Inner = inner,
                };

            case "shot":
                var name = Unquote(rest);
                // The runner joins this name to its shot folder and adds ".png"; without
                // separators or a leading '.', the name cannot lead out of that folder.
                if (!ShotName().IsMatch(name)) throw new FormatException("a shot needs a plain file name (letters, digits, '-', '_' and '.', not starting with '.')");
                return new InputScriptStep { What = Kind.Shot, Line = number, Source = line, Optional = optional, Text = name };

            case "quit":
                if (rest.Length > 0) throw new FormatException("\"quit\" takes nothing after it");
                return new InputScriptStep { What = Kind.Quit, Line = number, Source = line, Optional = optional };
            default:
                throw new FormatException("unknown step \"" + verb + "\"");
        }
    }

    /// <summary>
    /// Cuts at the first space, not at a tab. "tapCell  3 4" gives "tapCell" and "3 4"; a lone word
    /// gives an empty rest.
    /// </summary>
    private static (string head, string rest) Split(string text)
    {
        var cut = text.IndexOf(' ');
        return cut < 0 ? (text, "") : (text[..cut], text[(cut + 1)..].Trim());
    }

    /// <summary>A trailing "timeout S" is the step's time-out; the rest is its argument.</summary>
    private static (string value, double timeout) TakeTimeout(string argument)
    {
        // A closing quote means the whole argument is text: "a timeout 5" in quotes stays whole,
        // but "a" timeout 5 ends in the number and is split.
        var match = argument.EndsWith('"') ? Match.Empty : TimeoutPattern().Match(argument);
        if (!match.Success) return (argument, DefaultTimeout);
        var timeout = Seconds(match.Groups[2].Value);
        if (timeout <= 0) throw new FormatException("a time-out must be above 0 seconds");
        return (match.Groups[1].Value.Trim(), timeout);
    }

    /// <summary>Quotes keep blanks at the ends of a text, or let it end in the word "timeout".</summary>
    private static string Unquote(string text) =>
        text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;

    private static string Required(string text, string what) =>
        text.Length > 0 ? text : throw new FormatException("this step needs " + what);

    private static int WholeNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : throw new FormatException("\"" + text + "\" is not a whole number above 0");

    /// <summary>
    /// No sign is allowed, so the result is never negative, but 0 passes and callers that need more
    /// check it themselves. IsFinite is needed because TryParse accepts words such as "NaN"
    /// whatever the style.
    /// </summary>
    private static double Seconds(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) ? s : throw new FormatException("\"" + text + "\" is not a number of seconds");

    /// <summary>
    /// Negative and fractional points are accepted; nothing here compares them with the screen's
    /// size.
    /// </summary>
    private static float Coordinate(string text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new FormatException("\"" + text + "\" is not a screen coordinate");

    private static double Notches(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && v != 0
            ? v : throw new FormatException("\"wheel\" needs a number of notches other than 0 (up is positive)");

    /// <summary>
    /// For "timeout 5" alone the first group is empty, so the caller reports a missing argument.
    /// The \b keeps a word that merely ends in "timeout" from matching.
    /// </summary>
    [GeneratedRegex(@"^(.*?)\s*\btimeout\s+(\S+)$")]
    private static partial Regex TimeoutPattern();

    [GeneratedRegex(@"^(\S+)\s+for\s+(\S+)\s+(.+)$")]
    private static partial Regex EveryPattern();

    [GeneratedRegex(@"^[A-Za-z0-9_-][A-Za-z0-9_.-]*$")]
    private static partial Regex ShotName();
}
