using System.Reflection;

namespace Phagefire.Desktop;

internal static class Program
{
    /// <summary>Exit code for a command line that cannot be run.</summary>
    public const int UsageError = 2;

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            stderr.WriteLine($"Phagefire: {error}");
            stderr.WriteLine("Try --help");
            return UsageError;
        }
        switch (options.Mode)
        {
            case LaunchMode.Help:
                stdout.Write(CommandLine.Usage);
                return 0;
            case LaunchMode.Version:
                stdout.WriteLine($"{GameBoot.Title} {Version}");
                return 0;
            case LaunchMode.Headless:
                return HeadlessRun.Run(options, stdout, stderr);
            default:
                return new WindowHost(options).Run();
        }
    }

    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
