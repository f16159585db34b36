using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Ads;

/// <summary>
/// An ad-policy host on 127.0.0.1 that answers every request with one status and body, or, with
/// no body, never answers at all.
/// </summary>
internal sealed class PolicyServer : IDisposable
{
    private const int MinPoolThreads = 64;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly int status;
    private readonly string? body;
    private readonly Task serving;

    // The suite's games keep the thread pool's threads busy, and the pool adds threads slowly: the
    // server's and the game's requests must not queue behind them past the fetch's timeout.
    static PolicyServer()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, MinPoolThreads), Math.Max(completions, MinPoolThreads));
    }

    public PolicyServer(int status, string? body)
    {
        this.status = status;
        this.body = body;
        // Listening starts before the loop does, so a client can connect as soon as the
        // constructor returns.
        listener.Start();
        serving = Task.Run(ServeAsync);
    }

    /// <summary>
    /// Port 0 asks the system for a free port, and the real number is known only while the listener
    /// runs, so read this before Dispose.
    /// </summary>
    public string Host => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The request lines received, such as "GET /settings HTTP/1.1".</summary>
    public List<string> Requests { get; } = [];

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // Stopping the listener ends the accept loop with an error; that is how it stops.
        }

        stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            using var client = await listener.AcceptTcpClientAsync(stop.Token);
            var stream = client.GetStream();
            var request = await ReadHeadAsync(stream);
            lock (Requests)
            {
                Requests.Add(request.Split("\r\n")[0]);
            }

            if (body is null)
            {
                // Holds the connection open until Dispose cancels the wait. The cancellation
                // throws, so a null body never reaches the code below.
                await Task.Delay(Timeout.Infinite, stop.Token);
            }

            var content = Encoding.UTF8.GetBytes(body!);
            // The length counts bytes, not characters: {"can_view": true} gives 18.
            var head = "HTTP/1.1 " + status + " " + (status == 200 ? "OK" : "Internal Server Error") + "\r\n"
                + "Content-Type: application/json\r\nContent-Length: " + content.Length + "\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            await stream.WriteAsync(content, stop.Token);
        }
    }

    private async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // A blank line ends the request head. A client that closes early ends the loop too, with
        // whatever has arrived.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0)
            {
                break;
            }

            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return head.ToString();
    }
}
