/*
 * Turns the command line into one launch mode, runs it and returns the process exit code. Main
 * only supplies the console writers; Run parses, dispatches and maps failures to codes, so a
 * caller with its own writers gets the same behaviour. A bad command line ends before any mode
 * starts.
 */
using System.Reflection;
using Phagefire.Platform;

namespace Phagefire.Desktop;

internal static class Program
{
    /// <summary>Exit code for a command line that cannot be run.</summary>
    public const int UsageError = 2;
    /// <summary>Exit code for a save folder that cannot hold a save.</summary>
    public const int SaveFolderUnusable = 3;
    /// <summary>Exit code for a save folder that another game is using.</summary>
    public const int SaveFolderInUse = 4;

    private static int Main(string[] args) =>
        Run(args, new ConsoleOnDemand(() => Console.Out), new ConsoleOnDemand(() => Console.Error));

    /// <summary>
    /// Codes from the icon, headless and window runs pass through unchanged. Of the exceptions a
    /// mode throws, only SaveFolderException becomes a code; others reach the caller.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            stderr.WriteLine($"Phagefire: {error}");
            stderr.WriteLine("Try --help");
            return UsageError;
        }
        try
        {
            switch (options.Mode)
            {
                case LaunchMode.Help:
                    stdout.Write(CommandLine.Usage);
                    return 0;
                case LaunchMode.Version:
                    stdout.WriteLine($"{GameBoot.Title} {Version}");
                    return 0;
                case LaunchMode.Icons:
                    // The `!` relies on parsing having set IconDir whenever the mode is Icons.
                    return IconFiles.Write(options.IconDir!, stdout, stderr);
                case LaunchMode.Headless:
                    return HeadlessRun.Run(options, stdout, stderr);
                default:
                    return RunInWindow(options);
            }
        }
        catch (SaveFolderException e)
        {
            stderr.WriteLine(e.Message);
            // A folder in use gives 4, any other save folder failure 3.
            return e.InUse ? SaveFolderInUse : SaveFolderUnusable;
        }
    }

    private static int RunInWindow(LaunchOptions options) => new WindowHost(options).Run();

    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
