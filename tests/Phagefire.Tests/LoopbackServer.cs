using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Phagefire.Tests;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for network tests: it takes one connection at a time, reads the
/// request head and writes whatever the test's reply gives; a null reply leaves the client waiting.
/// </summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackServer(Func<byte[]?> reply)
    {
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        _loop = Serve(reply);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>A whole reply; without a declared length the body runs until the connection closes.</summary>
    public static byte[] Response(string status, byte[] body, bool declareLength = true)
    {
        string length = declareLength ? $"Content-Length: {body.Length}\r\n" : "";
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: text/plain\r\n{length}Connection: close\r\n\r\n");
        return [.. head, .. body];
    }

    private async Task Serve(Func<byte[]?> reply)
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var stream = client.GetStream();
                await ReadRequest(stream);
                if (reply() is { } response) await stream.WriteAsync(response, _stop.Token);
                else await Task.Delay(Timeout.Infinite, _stop.Token);
            }
        }
        catch (OperationCanceledException) { }
        catch (IOException) { } // the client hung up first
    }

    private static async Task ReadRequest(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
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
