namespace Phagefire.Tests.Desktop;

/// <summary>Where the window's log goes: the state folder, beside the save when that cannot be used, and never a reason to stop.</summary>
public sealed class LogFolderTests
{
    /// <summary>The environment the game gets (given its work folder), and the log's folder below the work folder ("" for the save folder).</summary>
    private static readonly Dictionary<string, (Func<string, Dictionary<string, string?>> environment, string logBelow)> Cases = new()
    {
        { "XDG_STATE_HOME set", (work => new() { ["XDG_STATE_HOME"] = Path.Combine(work, "state") }, "state/phagefire") },
        { "XDG_STATE_HOME unset", (work => new() { ["XDG_STATE_HOME"] = null, ["HOME"] = Path.Combine(work, "home") }, "home/.local/state/phagefire") },
        { "XDG_STATE_HOME relative, which the rules say to ignore", (work => new() { ["XDG_STATE_HOME"] = "state", ["HOME"] = Path.Combine(work, "home") }, "home/.local/state/phagefire") },
        { "XDG_STATE_HOME a file", (work =>
            {
                var file = Path.Combine(work, "not-a-folder");
                File.WriteAllText(file, "");
                return new() { ["XDG_STATE_HOME"] = file };
            }, "") },
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_log_goes_to_the_state_folder_or_beside_the_save(string label)
    {
        var (environment, logBelow) = Cases[label];
        using var rig = DesktopRig.LaunchInDefaultFolders(environment, "--offline");
        var folder = logBelow == "" ? rig.DataDir : Path.Combine(rig.WorkDir, logBelow);

        Assert.True(SpinWait.SpinUntil(() => rig.LogText(folder).Contains("prefs: opened"), TimeSpan.FromSeconds(20)), $"{label}: no log in {folder}");
        if (logBelow != "") Assert.False(File.Exists(Path.Combine(rig.DataDir, "phagefire.log")), $"{label}: a log beside the save too");
        else Assert.Contains("cannot be used", rig.LogText(folder));
        Assert.True(File.Exists(Path.Combine(rig.DataDir, "prefs.db")), $"{label}: the save is not in {rig.DataDir}");
        rig.RequestClose();
        Assert.Equal(0, rig.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal("", rig.GameStderr);
    }
}
