namespace Phagefire.WindowBench;

/// <summary>
/// Keeps an X server full the way many clients coming and going do: it holds every free client slot,
/// and over and over lets <see cref="Leaving"/> of them go and, <see cref="Turnover"/> later, takes back
/// all that are free. A
/// client connecting meanwhile may get the slot or be refused ("Maximum number of clients reached").
/// </summary>
internal sealed class ClientChurn : IDisposable
{
    public static readonly TimeSpan Turnover = TimeSpan.FromMilliseconds(1);
    public const int Leaving = 3;

    private readonly string _display;
    private readonly Thread _thread;
    private volatile bool _stop;

    public ClientChurn(string display)
    {
        _display = display;
        _thread = new Thread(Run) { IsBackground = true, Name = "client churn" };
        _thread.Start();
    }

    private void Run()
    {
        var held = new List<XClient>();
        var random = new Random(1);
        while (!_stop)
        {
            while (XClient.TryOpen(_display) is { } client) held.Add(client);
            for (int i = 0; i < Leaving && held.Count > 0; i++)
            {
                int leaving = random.Next(held.Count);
                held[leaving].Dispose();
                held.RemoveAt(leaving);
            }
            Thread.Sleep(Turnover);
        }
        foreach (var client in held) client.Dispose();
    }

    public void Dispose()
    {
        _stop = true;
        _thread.Join();
    }
}
