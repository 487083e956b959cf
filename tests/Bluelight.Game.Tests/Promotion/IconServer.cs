/*
 * Stands in for the promotion web server in tests, on a loopback port picked by the system. One
 * background loop accepts connections and starts Answer for each without awaiting it, so a held
 * path does not block the others. Tests and answers share the concurrent dictionaries, so bodies,
 * counts and gates can change while requests run. Cancelling the stop token ends the loop and
 * whatever answers are waiting.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Bluelight.Game.Tests.Promotion;

/// <summary>
/// An HTTP server on 127.0.0.1 that answers each path with the bytes put there, else 404; it counts
/// what was asked, and holds the answer to a path told to wait until it is let go.
/// </summary>
public sealed class IconServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so Url gives the real one only after Start.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentDictionary<string, byte[]> bodies = new();
    readonly ConcurrentDictionary<string, int> asked = new();
    readonly ConcurrentDictionary<string, TaskCompletionSource> held = new();
    readonly Task serving;

    public IconServer()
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
                _ = Answer(client);
            }
        });
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/{path}";

    public void Put(string path, string text) => bodies[path] = Encoding.UTF8.GetBytes(text);

    public void Put(string path, byte[] bytes) => bodies[path] = bytes;

    /// <summary>
    /// Gives 0 for a path nobody asked for.
    /// </summary>
    public int Asked(string path) => asked.GetValueOrDefault(path);

    /// <summary>Answers to <paramref name="path"/> wait until <see cref="LetGo"/>.</summary>
    public void Hold(string path) => held[path] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Removes the gate before opening it, so later requests for the path are not held and a second
    /// call does nothing.
    /// </summary>
    public void LetGo(string path)
    {
        if (held.TryRemove(path, out var gate))
            gate.SetResult();
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                var read = await stream.ReadAsync(buffer, stop.Token);
                // The second word of the request line is the path: "GET /icon0.png HTTP/1.1" gives
                // "icon0.png", the key used by Put.
                var path = Encoding.ASCII.GetString(buffer, 0, read).Split(' ')[1].TrimStart('/');
                // Counted before the gate, so a held request already shows in Asked.
                asked.AddOrUpdate(path, 1, (_, n) => n + 1);
                if (held.TryGetValue(path, out var gate))
                    await gate.Task.WaitAsync(stop.Token);
                var found = bodies.TryGetValue(path, out var body);
                body ??= [];
                var head = $"HTTP/1.1 {(found ? 200 : 404)} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(body, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException)
            {
            }
        }
    }

    public void Dispose()
    {
        // Cancelling first ends the pending accept with the exception the loop catches. The token
        // source is not disposed, so a second call can cancel again.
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
