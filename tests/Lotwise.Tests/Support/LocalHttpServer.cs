/*
 * Runs a tiny HTTP responder on a loopback port for as long as the object lives. The constructor
 * starts listening and leaves Serve accepting in the background, and each connection gets its own
 * Answer task. Both loops share one cancellation source, which Dispose cancels to end pending
 * accepts, reads and held requests.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lotwise.Tests.Support;

/// <summary>A one-purpose HTTP server on 127.0.0.1 for remote-settings tests: answers every request with one body, or holds it unanswered.</summary>
internal sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Address reads the real one once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly string? body;

    /// <summary>Serves <paramref name="body"/> as JSON; null holds every request open without answering.</summary>
    public LocalHttpServer(string? body)
    {
        this.body = body;
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/remote-config";

    /// <summary>An address where nothing listens.</summary>
    public static string DeadAddress()
    {
        // Binding briefly finds a free port, and stopping the listener leaves it closed.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/remote-config";
    }

    public void Dispose()
    {
        // Cancelled before disposal, so that waiting tasks wake up; what they then throw is
        // swallowed in Serve and Answer.
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a held request doesn't keep later clients from being accepted.
                _ = Task.Run(() => Answer(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            try
            {
                // One read is enough, as the reply doesn't depend on the request.
                _ = await stream.ReadAsync(buffer, stop.Token);
                if (body is null)
                {
                    // Ends only by cancellation, which throws past the reply below; body is
                    // therefore not null there.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                }

                byte[] content = Encoding.UTF8.GetBytes(body!);
                // The length counts UTF-8 bytes, not characters: "é" counts as 2.
                string head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(content, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
            {
            }
        }
    }
}
