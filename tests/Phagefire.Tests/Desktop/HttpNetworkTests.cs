using System.Net;
using System.Net.Sockets;
using System.Text;
using Phagefire.Platform;

namespace Phagefire.Tests.Desktop;

/// <summary>The window's network against a tiny server on 127.0.0.1 that answers however a case needs.</summary>
public sealed class HttpNetworkTests
{
    public enum Reply { Page, Status404, Oversized, OversizedUndeclared, ExactCap, Silent }

    [Theory]
    [InlineData(Reply.Page, "2026-03-14 10:00:00")]
    [InlineData(Reply.ExactCap, "cap")]
    [InlineData(Reply.Status404, "")]
    [InlineData(Reply.Oversized, "")]
    [InlineData(Reply.OversizedUndeclared, "")]
    [InlineData(Reply.Silent, "")]
    public async Task Gets_the_page_or_the_empty_text(Reply reply, string expected)
    {
        await using var server = new TestServer(reply);
        var log = new DebugLog();
        // Only the silent page needs a short limit; the others get the real one, so a busy machine passes too.
        using var network = new HttpNetwork(log, reply == Reply.Silent ? TimeSpan.FromMilliseconds(500) : HttpNetwork.DefaultTimeout);

        var text = await network.GetTextAsync($"{server.Url}/time?token=s3cret");

        if (expected == "cap") Assert.Equal(HttpNetwork.MaxReplyBytes, text.Length);
        else Assert.Equal(expected, text);
        // A failure is logged once, naming the host but not what was asked for.
        Assert.Equal(expected == "" ? 1 : 0, log.Lines.Count);
        Assert.DoesNotContain(log.Lines, l => l.Contains("s3cret") || l.Contains("/time"));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/")]   // nothing listens there
    [InlineData("file:///etc/hostname")]  // not the network
    [InlineData("not a url")]
    public async Task Unreachable_or_foreign_addresses_give_the_empty_text(string url)
    {
        var log = new DebugLog();
        using var network = new HttpNetwork(log, TimeSpan.FromSeconds(5));
        Assert.Equal("", await network.GetTextAsync(url));
        Assert.Single(log.Lines);
    }

    /// <summary>Answers one connection at a time with the reply a case asks for.</summary>
    private sealed class TestServer : IAsyncDisposable
    {
        private readonly TcpListener _listener;
        private readonly CancellationTokenSource _stop = new();
        private readonly Task _loop;

        public TestServer(Reply reply)
        {
            _listener = new TcpListener(IPAddress.Loopback, 0);
            _listener.Start();
            _loop = Serve(reply);
        }

        public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

        private async Task Serve(Reply reply)
        {
            try
            {
                while (!_stop.IsCancellationRequested)
                {
                    using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                    var stream = client.GetStream();
                    await ReadRequest(stream);
                    if (reply == Reply.Silent)
                    {
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        continue;
                    }
                    await stream.WriteAsync(Response(reply), _stop.Token);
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

        private static byte[] Response(Reply reply)
        {
            string body = reply switch
            {
                Reply.Page => "2026-03-14 10:00:00",
                Reply.Status404 => "no such page",
                Reply.ExactCap => new string('a', HttpNetwork.MaxReplyBytes),
                _ => new string('a', HttpNetwork.MaxReplyBytes + 1),
            };
            string status = reply == Reply.Status404 ? "404 Not Found" : "200 OK";
            // Without a length the body runs until the connection closes: the reader has to count.
            string length = reply == Reply.OversizedUndeclared ? "" : $"Content-Length: {body.Length}\r\n";
            return Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: text/plain\r\n{length}Connection: close\r\n\r\n{body}");
        }

        public async ValueTask DisposeAsync()
        {
            _stop.Cancel();
            _listener.Stop();
            await _loop;
        }
    }
}
