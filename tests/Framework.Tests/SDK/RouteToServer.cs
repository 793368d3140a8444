using Engine.Testing;
using System.Collections.Concurrent;

namespace Framework.Tests.SDK;

/// <summary>
/// Sends every request, whatever its address, to the loopback server (same path and query) and keeps the
/// address the client asked for, so a test checks the production address and a real exchange.
/// </summary>
public sealed class RouteToServer : DelegatingHandler
{
    private readonly string _base;
    public readonly ConcurrentQueue<string> Asked = new();

    public RouteToServer(LoopbackServer server) : base(new SocketsHttpHandler()) => _base = server.Base;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var asked = request.RequestUri!;
        Asked.Enqueue(asked.OriginalString);
        request.RequestUri = new Uri(_base + asked.PathAndQuery);
        return base.SendAsync(request, cancellationToken);
    }
}
