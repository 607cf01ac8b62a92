/*
 * Runs the repository's install script against a home directory inside a temporary folder and
 * checks what it adds and what it takes away. FakePackage builds a small tarball whose game is a
 * shell script, Script runs the installer on it with HOME redirected, and Run starts the installed
 * program and the tar tool. The test installs, inspects the files, uninstalls and lists what is
 * left. Dispose deletes the folder with everything in it.
 */
using System.Diagnostics;

namespace Phagefire.Tests.Scripts;

/// <summary>scripts/install puts a package under ~/.local without root, and --uninstall takes all of it away again, leaving the save.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class InstallScriptTests : IDisposable
{
    /// <summary>
    /// Used both to build the package and to check the result, so the two lists cannot drift apart.
    /// </summary>
    private static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];
    private readonly string _root = Directory.CreateTempSubdirectory("phagefire-install-").FullName;

    private string Home => Path.Combine(_root, "home");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Install_puts_the_program_entry_and_icons_under_local_and_uninstall_removes_them()
    {
        var package = FakePackage();
        var save = Path.Combine(Home, ".local", "share", "phagefire", "prefs.db");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        // Written before the install, so it has to survive both the install and the uninstall.
        File.WriteAllText(save, "the player's save");

        var installed = Script(package);

        Assert.True(installed.exit == 0, installed.output);
        var program = Path.Combine(Home, ".local", "bin", "phagefire");
        // The echoed text shows that the installed command can be executed and passes its argument
        // on.
        Assert.Equal("the game ran with --version", Run(program, "--version").Trim());
        var entry = File.ReadAllLines(Path.Combine(Home, ".local", "share", "applications", "phagefire.desktop"));
        // The packaged entry says only Exec=phagefire, so the script must have put the full path
        // in.
        Assert.Contains($"Exec={Path.Combine(Home, ".local", "lib", "phagefire", "phagefire")}", entry);
        Assert.Contains("Icon=phagefire", entry);
        // Each icon holds its own size as text, so one copied into the wrong folder would show.
        foreach (var size in Sizes)
            Assert.Equal($"icon {size}", File.ReadAllText(Path.Combine(Home, ".local", "share", "icons", "hicolor", $"{size}x{size}", "apps", "phagefire.png")));

        var removed = Script("--uninstall");

        Assert.True(removed.exit == 0, removed.output);
        // Only files are listed, so empty folders do not count here; the program's own folder is
        // checked separately below.
        var left = Directory.GetFiles(Home, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Home, f));
        Assert.Equal([Path.Combine(".local", "share", "phagefire", "prefs.db")], left);
        Assert.False(File.Exists(program) || Directory.Exists(Path.Combine(Home, ".local", "lib", "phagefire")));
    }

    /// <summary>A package laid out as scripts/publish lays it out, with a stand-in for the game.</summary>
    private string FakePackage()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, "pack", "phagefire-9.9.9-linux-x64")).FullName;
        var game = Path.Combine(folder, "phagefire");
        File.WriteAllText(game, "#!/bin/sh\necho \"the game ran with $1\"\n");
        // The bits are rwxr-xr-x. tar records them, and the program could not be started after
        // unpacking without them.
        File.SetUnixFileMode(game, (UnixFileMode)0b111_101_101);
        File.WriteAllText(Path.Combine(folder, "phagefire.desktop"), "[Desktop Entry]\nType=Application\nName=Phagefire\nExec=phagefire\nIcon=phagefire\n");
        Directory.CreateDirectory(Path.Combine(folder, "icons"));
        foreach (var size in Sizes) File.WriteAllText(Path.Combine(folder, "icons", $"phagefire-{size}.png"), $"icon {size}");
        var tarball = Path.Combine(_root, "phagefire-9.9.9-linux-x64.tar.gz");
        // With -C the names in the tarball start at the package folder and not at the temporary
        // path.
        Assert.Equal("", Run("tar", "-C", Path.Combine(_root, "pack"), "-czf", tarball, "phagefire-9.9.9-linux-x64"));
        return tarball;
    }

    private (int exit, string output) Script(string argument)
    {
        var script = Path.Combine(TestScriptSetUpTests.RepoRoot(), "scripts", "install");
        var start = new ProcessStartInfo("bash", [script, argument]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["HOME"] = Home;
        // A value inherited from the test machine could send data outside Home; without it the
        // default is ~/.local/share.
        start.Environment.Remove("XDG_DATA_HOME");
        using var p = Process.Start(start)!;
        // Both streams are drained while the script runs, because a full pipe would block it until
        // the time limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)), "the script hung");
        p.WaitForExit();
        return (p.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    private static string Run(string tool, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, UseShellExecute = false })!;
        // Read to the end before waiting, or a tool with much output could block on a full pipe.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{tool} failed");
        return output;
    }
}
