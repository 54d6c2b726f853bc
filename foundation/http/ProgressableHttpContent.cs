using System.Net;
using System.Net.Http;

namespace DovraCommon.Http;

/// <summary>
/// A request body that copies the wrapped body in fixed-size chunks and reports the bytes sent so far before
/// writing each chunk. The copy and the callback run on a thread-pool thread.
/// </summary>
public sealed class ProgressableHttpContent : HttpContent
{
    public const int DEFAULT_BUFFER_SIZE = 20480;

    private readonly HttpContent content;
    private readonly int bufferSize;
    private readonly Action<long, long>? progressCallback;

    public ProgressableHttpContent(HttpContent content, Action<long, long>? progress)
        : this(content, DEFAULT_BUFFER_SIZE, progress)
    {
    }

    public ProgressableHttpContent(HttpContent content, int bufferSize, Action<long, long>? progressCallback)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bufferSize);
        this.content = content;
        this.bufferSize = bufferSize;
        this.progressCallback = progressCallback;
        foreach (var header in content.Headers)
        {
            Headers.TryAddWithoutValidation(header.Key, header.Value);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            content.Dispose();
        }

        base.Dispose(disposing);
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        return Task.Run(async () =>
        {
            var buffer = new byte[bufferSize];
            // Unknown length: the callback still learns the bytes sent, with 0 as the total.
            var total = TryComputeLength(out var length) ? length : 0L;
            long sent = 0;
            using (var source = await content.ReadAsStreamAsync().ConfigureAwait(false))
            {
                while (true)
                {
                    var read = await source.ReadAsync(buffer.AsMemory(0, bufferSize)).ConfigureAwait(false);
                    if (read == 0)
                    {
                        break;
                    }

                    sent += read;
                    progressCallback?.Invoke(sent, total);
                    await stream.WriteAsync(buffer.AsMemory(0, read)).ConfigureAwait(false);
                    await stream.FlushAsync().ConfigureAwait(false);
                }
            }

            await stream.FlushAsync().ConfigureAwait(false);
        });
    }

    /// <summary>The wrapped body's declared length; false when it declares none, so the sender streams it.</summary>
    protected override bool TryComputeLength(out long length)
    {
        var declared = content.Headers.ContentLength;
        length = declared ?? 0L;
        return declared.HasValue;
    }
}
