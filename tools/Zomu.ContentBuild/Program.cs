/*
 * Reads the options, checks the content folder, builds the bundles and, if asked, writes the
 * update content for a server. The exit code tells the caller how it went: 0 for success, 1 for
 * faulty content or a failed build, 2 for a bad command line. Exceptions of kinds Main does not
 * list escape it.
 */
namespace Zomu.ContentBuild;

/// <summary>The command: <c>Zomu.ContentBuild --content DIR --out DIR [--server-out DIR]</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? content = null, output = null, server = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option in last place has no value and falls through to the usage error. The
                // next argument is taken whatever it looks like: "--content --out x" makes "--out"
                // the content folder and then rejects "x". A repeated option keeps its last value.
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--out" when i + 1 < args.Length:
                    output = args[++i];
                    break;
                case "--server-out" when i + 1 < args.Length:
                    server = args[++i];
                    break;
                default:
                    return Usage($"unknown or incomplete option '{args[i]}'");
            }
        }
        if (content is null || output is null) return Usage("both --content and --out are required");
        try
        {
            // Runs before the build, so content with faults gets them all reported and no bundle
            // built.
            var faults = ContentCheck.Run(content);
            if (faults.Count > 0)
            {
                // one line per fault; MSBuild fails the build on each
                foreach (var fault in faults) Console.Error.WriteLine($"content build error: {fault}");
                return 1;
            }
            var built = ContentBuilder.CreateDefault().Build(content, output);
            Console.WriteLine($"content build: {built.Count} bundle(s) in {Path.GetFullPath(output)}");
            if (server != null)
            {
                // The output folder doubles as the packaged folder, so the base files, pictures
                // and sounds the app ships land beside the bundles just built.
                UpdateContentWriter.Write(content, server, output);
                Console.WriteLine($"content build: update content in {Path.GetFullPath(server)}");
            }
            return 0;
        }
        catch (Exception e) when (e is ContentBuildException or IOException or UnauthorizedAccessException)
        {
            // MSBuild picks up "error:" lines and fails the build with this message
            Console.Error.WriteLine($"content build error: {e.Message}");
            return 1;
        }
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"content build error: {problem}");
        Console.Error.WriteLine("usage: Zomu.ContentBuild --content DIR --out DIR [--server-out DIR]");
        return 2;
    }
}
