using System.Text;

namespace Phagefire.Tests.TimePage;

/// <summary>A page on 127.0.0.1 that answers every GET with 200 and whatever body a test sets.</summary>
internal sealed class FakeTimePage : IAsyncDisposable
{
    private readonly LoopbackServer _server;

    public FakeTimePage(string body)
    {
        Body = Encoding.UTF8.GetBytes(body);
        _server = new LoopbackServer(() => LoopbackServer.Response("200 OK", Body));
    }

    public byte[] Body { get; set; }

    public string Url => $"{_server.Url}/wp-content/uploads/2017/larkspurs/getdate.php";

    public ValueTask DisposeAsync() => _server.DisposeAsync();
}
