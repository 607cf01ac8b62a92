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
        await using var server = new LoopbackServer(() => Response(reply));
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

    // Null for the silent page: it reads the request and never answers.
    private static byte[]? Response(Reply reply)
    {
        if (reply == Reply.Silent) return null;
        string body = reply switch
        {
            Reply.Page => "2026-03-14 10:00:00",
            Reply.Status404 => "no such page",
            Reply.ExactCap => new string('a', HttpNetwork.MaxReplyBytes),
            _ => new string('a', HttpNetwork.MaxReplyBytes + 1),
        };
        string status = reply == Reply.Status404 ? "404 Not Found" : "200 OK";
        // Without a length the reader has to count.
        return LoopbackServer.Response(status, Encoding.ASCII.GetBytes(body), declareLength: reply != Reply.OversizedUndeclared);
    }
}
