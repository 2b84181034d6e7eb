using System.Diagnostics;
using StbImageSharp;
using Xunit;

namespace Caseboard.Tests;

public class WindowSmokeTests
{
    private static string RepoRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Caseboard.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new DirectoryNotFoundException("the repository root was not found");
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(p => File.Exists(Path.Combine(p, tool)));

    [Fact]
    public async Task The_real_window_opens_draws_the_board_and_writes_a_screenshot()
    {
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!display && !OnPath("xvfb-run")) Assert.Skip("no display and no xvfb-run: the window cannot be opened here");
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var exe = Path.Combine(RepoRoot(), "game", "Caseboard", "bin", config, "net10.0", "Caseboard.dll");
        Assert.True(File.Exists(exe), exe + " is built with the tests");
        var dir = Path.Combine(Path.GetTempPath(), "caseboard-window-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "board.png");
        var psi = new ProcessStartInfo(display ? "dotnet" : "xvfb-run") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        if (!display) foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) psi.ArgumentList.Add(a);
        foreach (var a in new[] { exe, "--data-dir", dir, "--exit-after", "4.5", "--screenshot", shot }) psi.ArgumentList.Add(a);
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var p = Process.Start(psi)!;
        var errTask = p.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        Assert.True(p.WaitForExit(60_000), "the game did not exit on its own");
        var err = await errTask;
        Assert.True(p.ExitCode == 0, "exit code " + p.ExitCode + ": " + err);
        Assert.True(File.Exists(shot), "no screenshot: " + err);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.True(image.Width >= 1280 && image.Height >= 720);
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 3 * 97) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 50, "the screenshot is nearly one flat colour");
        Assert.Contains("Ads Initialized.", err);
    }

    [Theory]
    [InlineData("--bogus", 2)]
    [InlineData("--exit-after", 2)]
    public void A_bad_flag_prints_the_usage_and_exits_with_two(string flag, int code)
    {
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var exe = Path.Combine(RepoRoot(), "game", "Caseboard", "bin", config, "net10.0", "Caseboard.dll");
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(exe);
        psi.ArgumentList.Add(flag);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.Equal(code, p.ExitCode);
        Assert.Contains("Usage: Caseboard", err);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_ends_the_game_with_one_message_and_code_three()
    {
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var exe = Path.Combine(RepoRoot(), "game", "Caseboard", "bin", config, "net10.0", "Caseboard.dll");
        var file = Path.GetTempFileName();
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { exe, "--data-dir", file }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.Equal(3, p.ExitCode);
        Assert.Single(err.Trim().Split('\n'));
        Assert.Contains("is a file", err);
    }
}
