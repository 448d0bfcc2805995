using Zomu.Client.Core.Events;
using Zomu.Client.Core.Log;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Platform.Storage;

namespace Zomu.App.Tests;

// runs the client, whose panel manager and registries are one per process
[Collection("ClientProcess")]
public class ProgramTests
{
    [Fact]
    public void A_headless_run_ticks_its_frames_in_the_given_data_folder_and_saves_the_store_on_quit()
    {
        var data = Path.Combine(Path.GetTempPath(), $"zomu-app-{Guid.NewGuid():N}");
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--data", data]));
            Assert.Equal(Path.GetFullPath(data), AppPaths.DataFolder);
            Assert.True(File.Exists(Path.Combine(data, KeyValueStore.DefaultFileName)));
            Assert.Equal(2, Program.Main(["--headless", "--frames", "1", "--scene", "NoSuchScene", "--data", data]));
            Assert.Equal(2, Program.Main(["--headless", "--screenshot", "x.png"]));
        }
        finally
        {
            AppPaths.Reset();
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [Fact]
    public void A_reply_the_reception_cannot_read_leaves_its_error_in_the_log_file_of_the_data_folder()
    {
        var data = Path.Combine(Path.GetTempPath(), $"zomu-app-{Guid.NewGuid():N}");
        // as soon as the start-up shows its loading screen, the engine root is handed an Account login reply that is
        // no JSON, the way the socket hands it every frame it cuts
        Handler<EPanelID> broken = id =>
        {
            if (id != EPanelID.Loading) return;
            Engine.Instance!.ProcessNetMessage(new Msg { module = ENetModule.Account, cmd = (int)EAccountCmd.Login, Body = "{not json"u8.ToArray() }, "");
        };
        MessageCenter.AddMessage(EMessage.Open_View, broken);
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--frames", "10", "--data", data]));
            var log = File.ReadAllText(Path.Combine(data, OutLogFile.FileName));
            // the error line, then the stack trace through the reception that could not read the reply
            var error = log.IndexOf(" [Error] ", StringComparison.Ordinal);
            Assert.True(error > 0, log);
            Assert.Contains("UIAccountReception.ProcessNetMessage", log[error..]);
            // the run goes on after the bad frame: the start-up asks the master server for the content server next
            Assert.Contains("GetOssClient", log[error..]);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Open_View, broken);
            AppPaths.Reset();
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>Runs the app headless with an input script, returning its status and what it wrote to the error stream.</summary>
    private static (int status, string errors) RunScript(string script, params string[] more)
    {
        var data = Path.Combine(Path.GetTempPath(), $"zomu-app-{Guid.NewGuid():N}");
        var file = Path.Combine(data, "script.txt");
        Directory.CreateDirectory(data);
        File.WriteAllText(file, script);
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            var status = Program.Main(["--headless", "--scene", KitSampleScene.DialogName, "--input", file, "--data", data, .. more]);
            return (status, errors.ToString());
        }
        finally
        {
            Console.SetError(before);
            AppPaths.Reset();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_script_run_ends_with_its_quit_and_a_timed_out_step_exits_1_naming_its_line()
    {
        var (passed, quiet) = RunScript("wait panel Dialog\nclick Dialog/Grid/Btn_1\nwait frames 2\nquit\n");
        Assert.Equal(0, passed);
        Assert.DoesNotContain("input script", quiet);

        var (failed, errors) = RunScript("wait panel Dialog\n# the dialog never becomes the main city\nwait panel MainCity timeout 0.3\nquit\n");
        Assert.Equal(1, failed);
        Assert.Contains("script.txt:3: wait panel MainCity timeout 0.3: timed out after 0.3 s", errors);
    }

    [Fact]
    public void A_run_that_ends_before_its_script_exits_1_and_a_script_that_cannot_be_read_exits_2_before_starting()
    {
        var (ended, errors) = RunScript("wait panel MainCity timeout 60\n", "--frames", "10");
        Assert.Equal(1, ended);
        Assert.Contains("before the input script's line 1 (wait panel MainCity timeout 60) was done", errors);

        var (unread, parseErrors) = RunScript("wait panel Dialog\nwait for ever\n");
        Assert.Equal(2, unread);
        Assert.Contains("script.txt:2: wait for what?", parseErrors);

        var seed = Path.GetTempFileName();
        try
        {
            File.WriteAllText(seed, "{ \"accounts\": [ { \"user\": \"nobody\", \"password\": \"zomu_none\" } ] }");
            var (badSeed, seedErrors) = RunScript("quit\n", "--seed", seed);
            Assert.Equal(2, badSeed);
            Assert.Contains("accounts[0]: the account name \"nobody\" is not an e-mail address", seedErrors);
        }
        finally
        {
            File.Delete(seed);
        }
    }

    /// <summary>A window script of the repository.</summary>
    private static string WindowScript(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "window", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("tests/window/" + name + " not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The app in a process of its own, headless on the wall clock, playing <paramref name="script"/> on <paramref name="data"/>;
    /// fails on a non-zero exit with what the process wrote to its error stream.
    /// </summary>
    private static async Task RunAppProcess(string script, string data, string? cacheHome = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new System.Diagnostics.ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (cacheHome is not null) start.Environment["XDG_CACHE_HOME"] = cacheHome;
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Zomu.App.dll"), "--headless", "--input", script, "--data", data })
            start.ArgumentList.Add(a);
        using var app = System.Diagnostics.Process.Start(start)!;
        var output = app.StandardOutput.ReadToEndAsync();
        var errors = app.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        try
        {
            await app.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            app.Kill(true);
            throw;
        }
        Assert.True(app.ExitCode == 0, await errors);
        await output;
    }

    [Fact]
    public async Task The_seeded_city_account_signs_in_through_the_email_sign_in_and_reaches_the_main_city_headless()
    {
        // a process of its own: a first start of the app, on the wall clock, with nothing left from other runs
        var data = Path.Combine(Path.GetTempPath(), $"zomu-app-{Guid.NewGuid():N}");
        try
        {
            await RunAppProcess(WindowScript("city-from-seed.txt"), data);
            // the console shows only warnings and errors; the run's story is in its log file
            var lines = File.ReadAllText(Path.Combine(data, "zomu.log"));
            Assert.Contains("language panel shown", lines);
            Assert.Contains("city-from-seed.txt: quit at line", lines);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Fact]
    public async Task A_second_start_on_the_same_data_folder_signs_the_visitor_in_to_the_role_it_made_with_its_cards_and_its_compiled_methods()
    {
        var data = Path.Combine(Path.GetTempPath(), $"zomu-app-{Guid.NewGuid():N}");
        var scripts = Path.Combine(Path.GetTempPath(), $"zomu-app-scripts-{Guid.NewGuid():N}");
        Directory.CreateDirectory(scripts);
        var first = Path.Combine(scripts, "first.txt");
        var second = Path.Combine(scripts, "second.txt");
        File.WriteAllText(first, """
            wait panel SelectLanguage timeout 60
            click SelectLanguage/Panel/Grid/Language_2
            click SelectLanguage/ConfirmBtn
            wait panel Login
            ?wait panel LoginUpdateLog timeout 10
            ?click LoginUpdateLog/ConfirmBtn
            click Login/Sign in/VisitorBtn
            wait object Login/LoginBtn
            click Login/LoginBtn
            wait panel CreateRole timeout 60
            click CreateRole/Anchor_Center/Down/RandomBtn
            wait frames 10
            click CreateRole/Anchor_Center/Down/ConfirmBtn
            wait panel BattlePrelude timeout 60
            quit
            """);
        // the language is chosen and the visitor remembered: the sign-in runs by itself, and the role's first battle follows
        File.WriteAllText(second, """
            wait panel Login timeout 60
            ?wait panel LoginUpdateLog timeout 10
            ?click LoginUpdateLog/ConfirmBtn
            wait seconds 3
            click Login/LoginBtn
            wait panel ReadyFight timeout 60
            quit
            """);
        try
        {
            // a list of compiled methods that does not read is passed over; the run ends by writing its own
            var profile = Path.Combine(scripts, "cache", "Zomu", Program.JitProfileName);
            Directory.CreateDirectory(Path.GetDirectoryName(profile)!);
            File.WriteAllText(profile, "not a list of methods");
            await RunAppProcess(first, data, Path.Combine(scripts, "cache"));
            Assert.True(new FileInfo(profile).Length > 1000, "the run wrote no list of the methods it compiled");
            var file = Path.Combine(data, "local-servers", "players.json");
            var made = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!["accounts"]!.AsObject()
                .Select(a => a.Value!).Single(a => (bool)a["visitor"]!)["players"]!["1"]!;
            var guid = (long)made["guid"]!;
            Assert.Equal(3, made["cards"]!.AsArray().Count);
            var firstLog = File.ReadAllText(Path.Combine(data, "zomu.log"));
            Assert.Contains("UICreateRolePanel", firstLog);

            await RunAppProcess(second, data, Path.Combine(scripts, "cache"));
            // the second run's log is a file of its own, with the first run's kept whole beside it
            Assert.Equal(firstLog, File.ReadAllText(Path.Combine(data, "zomu.log" + OutLogFile.PreviousSuffix)));
            var log = File.ReadAllText(Path.Combine(data, "zomu.log"));
            Assert.Contains("players file " + file, log);
            Assert.DoesNotContain("UICreateRolePanel", log);
            Assert.Contains("\"guid\":" + guid.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",", log);
            var kept = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!["accounts"]!.AsObject().Select(a => a.Value!).Single(a => (bool)a["visitor"]!)["players"]!["1"]!;
            Assert.Equal(made["cards"]!.ToJsonString(), kept["cards"]!.ToJsonString());
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
            Directory.Delete(scripts, true);
        }
    }
}
