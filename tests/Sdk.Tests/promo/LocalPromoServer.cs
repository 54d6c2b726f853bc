using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sdk.Tests.Promo;

/// <summary>A cross-promotion server on 127.0.0.1 and a free port, answering from a route table.</summary>
internal sealed class LocalPromoServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task loop;

    public LocalPromoServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = "http://127.0.0.1:" + port + "/";
        listener.Prefixes.Add(BaseAddress);
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    public string BaseAddress { get; }

    /// <summary>Path (without the leading slash) to status and body.</summary>
    public ConcurrentDictionary<string, (int Status, byte[] Body)> Routes { get; } = new();

    public ConcurrentQueue<(string Method, string Path, string Query, string Body)> Requests { get; } = new();

    /// <summary>Paths answered in chunks, without announcing their length (as a streaming server would).</summary>
    public ConcurrentDictionary<string, bool> Chunked { get; } = new();

    public void Answer(string path, string body, int status = 200) => Routes[path] = (status, Encoding.UTF8.GetBytes(body));

    public void Answer(string path, byte[] body) => Routes[path] = (200, body);

    public int CountRequests(string path) => Requests.Count(r => r.Path == path);

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            string path = context.Request.Url!.AbsolutePath.TrimStart('/');
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
            {
                string body = await reader.ReadToEndAsync().ConfigureAwait(false);
                Requests.Enqueue((context.Request.HttpMethod, path, context.Request.Url.Query, body));
            }

            var (status, bytes) = Routes.TryGetValue(path, out var route) ? route : (404, Array.Empty<byte>());
            context.Response.StatusCode = status;
            try
            {
                if (Chunked.ContainsKey(path))
                {
                    context.Response.SendChunked = true;
                }
                else
                {
                    context.Response.ContentLength64 = bytes.Length;
                }

                await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
                context.Response.Close();
            }
            catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client hung up early (a capped download): nothing more to send.
                context.Response.Abort();
            }
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
