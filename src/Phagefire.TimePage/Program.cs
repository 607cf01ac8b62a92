namespace Phagefire.TimePage;

internal static class Program
{
    // The time page on its own, for a fleet of players that share one:
    //   dotnet run --project src/Phagefire.TimePage -- --urls http://0.0.0.0:8080
    private static void Main(string[] args) => TimePageApp.Build(args).Run();
}
