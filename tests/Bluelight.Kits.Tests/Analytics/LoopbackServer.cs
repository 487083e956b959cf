/*
 * Plays the web server for the fetch tests, on a real socket. The constructor starts listening and
 * runs an accept loop in the background, which hands each connection to its own Answer task, so a
 * silent answer does not hold up the next client. Url can be read as soon as the constructor
 * returns. Dispose cancels the one token that the loop and the answers share.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Bluelight.Kits.Tests.Analytics;

/// <summary>An HTTP server on 127.0.0.1 that gives every request the same raw answer, or holds it for a while without a word.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide; Url
    /// reads the real one back.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Task serving;

    public LoopbackServer(string? rawResponse, TimeSpan silence = default)
    {
        listener.Start();
        serving = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync(stop.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                _ = Answer(client, rawResponse, silence);
            }
        });
    }

    public Uri Url => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/remote-settings.json");

    async Task Answer(TcpClient client, string? rawResponse, TimeSpan silence)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                // One read is enough to let the client send its request; the bytes are not looked
                // at, so path and method make no difference.
                _ = await stream.ReadAsync(buffer, stop.Token);
                if (silence > TimeSpan.Zero)
                    await Task.Delay(silence, stop.Token);
                // With no response the connection closes without a byte sent.
                if (rawResponse is not null)
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(rawResponse), stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException)
            {
            }
        }
    }

    public static string Http(int status, string body) =>
        $"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    public void Dispose()
    {
        // Cancelling first ends the pending accept with the exception the loop returns on.
        stop.Cancel();
        listener.Stop();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
