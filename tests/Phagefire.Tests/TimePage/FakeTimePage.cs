/*
 * Serves a canned reply over a raw TCP socket, so tests can send bodies that a real time page
 * would not. The constructor starts listening and launches the Serve loop, which takes one
 * connection at a time, reads the request head and writes the current body. The request line is
 * never examined, so the path in Url does not affect the reply.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Phagefire.Tests.TimePage;

/// <summary>A page on 127.0.0.1 that answers every GET with 200 and whatever body a test sets.</summary>
internal sealed class FakeTimePage : IAsyncDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public FakeTimePage(string body)
    {
        Body = Encoding.UTF8.GetBytes(body);
        // Port 0 lets the system pick a free port, so Url can be built only once the listener has
        // started.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        _loop = Serve();
    }

    public byte[] Body { get; set; }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/wp-content/uploads/2017/larkspurs/getdate.php";

    private async Task Serve()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var stream = client.GetStream();
                await ReadRequest(stream);
                // Taken once, so the length in the head and the bytes sent agree even if a test
                // swaps Body meanwhile.
                var body = Body;
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head.Concat(body).ToArray(), _stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (IOException) { } // the client hung up first
    }

    private static async Task ReadRequest(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        // The blank line ending the head may be split across reads, so the search covers
        // everything received so far.
        while (!seen.ToString().Contains("\r\n\r\n"))
        {
            int n = await stream.ReadAsync(buffer);
            if (n == 0) return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        await _loop;
    }
}
