/*
 * Checks that the command-line help and the README name the same flags, by pulling flag names out
 * of both texts with one regex and comparing the resulting sets.
 */
using System.Text.RegularExpressions;
using Phagefire.Desktop;

namespace Phagefire.Tests.Desktop;

public sealed partial class FlagListTests
{
    /// <summary>
    /// The lookbehind rejects dashes that continue a word or a longer dash run, so neither "a--b"
    /// nor "---x" yields a flag.
    /// </summary>
    [GeneratedRegex(@"(?<![\w-])--[a-z][a-z-]*")]
    private static partial Regex Flag();

    /// <summary>
    /// The set drops repeats and order, so a flag may be mentioned several times in either text.
    /// </summary>
    private static SortedSet<string> FlagsIn(string text) => [.. Flag().Matches(text).Select(m => m.Value)];

    private static string Readme()
    {
        // Tests run from a build output folder, so this climbs until a folder holds the solution
        // file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Phagefire.slnx"))) return File.ReadAllText(Path.Combine(dir.FullName, "README.md"));
        throw new FileNotFoundException("No README.md beside Phagefire.slnx above " + AppContext.BaseDirectory);
    }

    // The block under "## Command-line flags", without its first line (the dotnet run line).
    private static string ReadmeFlagBlock()
    {
        var readme = Readme();
        int section = readme.IndexOf("## Command-line flags", StringComparison.Ordinal);
        Assert.True(section >= 0, "The README has no command-line flags section.");
        int open = readme.IndexOf("```", section, StringComparison.Ordinal);
        int close = readme.IndexOf("```", open + 3, StringComparison.Ordinal);
        var block = readme[(open + 3)..close];
        // Flags on the dotnet run line would otherwise be counted as the game's.
        return block[(block.IndexOf('\n', block.IndexOf("dotnet run", StringComparison.Ordinal)) + 1)..];
    }

    [Fact]
    public void The_help_and_the_readme_list_the_same_flags()
    {
        var help = FlagsIn(CommandLine.Usage);
        var readme = FlagsIn(ReadmeFlagBlock());
        // Two empty sets would compare equal, so one known flag proves the regex still finds
        // something.
        Assert.Contains("--headless", help);
        Assert.Equal(help, readme);
    }
}
