/*
 * Checks how ProgressableHttpContent passes a wrapped body through while it reports progress. Send
 * copies the content into a memory stream and notes, at each report, the bytes sent, the total and
 * the stream's length at that moment, which lets a test see whether the report or the write came
 * first. The remaining tests cover a body without a length, an empty one, and the headers and
 * disposal of the wrapped body.
 */
using System.Net;
using DovraCommon.Http;

namespace Foundation.Tests.Http;

public sealed class ProgressableHttpContentTests
{
    // A body that does not know its length (a live stream), so no content-length header exists.
    private sealed class UnknownLengthContent : HttpContent
    {
        private readonly byte[] data;

        public UnknownLengthContent(byte[] data) => this.data = data;

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(data, 0, data.Length);

        protected override bool TryComputeLength(out long length)
        {
            // The false result tells HttpContent that there is no length, so this value is not
            // used.
            length = 0;
            return false;
        }
    }

    // Records what the target saw at each progress report.
    private static async Task<(List<(long sent, long total, long writtenBefore)> reports, byte[] written)> Send(HttpContent inner)
    {
        var target = new MemoryStream();
        var reports = new List<(long, long, long)>();
        // target.Length is read inside the callback, so it shows what had been written when the
        // report was made.
        using var body = new ProgressableHttpContent(inner, (sent, total) => reports.Add((sent, total, target.Length)));
        await body.CopyToAsync(target);
        return (reports, target.ToArray());
    }

    [Fact]
    public async Task Reports_each_chunk_before_writing_it()
    {
        var data = Enumerable.Range(0, 50_000).Select(i => (byte)i).ToArray();
        var (reports, written) = await Send(new ByteArrayContent(data));

        // 50000 bytes go out in chunks of 20480: two full ones, then the remaining 9040.
        Assert.Equal(new long[] { 20480, 40960, 50000 }, reports.Select(r => r.sent));
        Assert.All(reports, r => Assert.Equal(50000, r.total));
        // Each value equals the previous report's sent count; reporting after the write would give
        // 20480 first.
        Assert.Equal(new long[] { 0, 20480, 40960 }, reports.Select(r => r.writtenBefore));
        Assert.Equal(data, written);
    }

    [Fact]
    public async Task An_unknown_length_is_not_claimed_and_reports_a_total_of_zero()
    {
        var inner = new UnknownLengthContent(new byte[30_000]);
        using (var probe = new ProgressableHttpContent(inner, null))
        {
            Assert.Null(probe.Headers.ContentLength);
        }

        // A second body is needed because disposing the probe also disposed the first.
        var (reports, written) = await Send(new UnknownLengthContent(new byte[30_000]));
        Assert.Equal(new long[] { 20480, 30000 }, reports.Select(r => r.sent));
        Assert.All(reports, r => Assert.Equal(0, r.total));
        Assert.Equal(30_000, written.Length);
    }

    [Fact]
    public async Task An_empty_body_reports_nothing_and_writes_nothing()
    {
        var (reports, written) = await Send(new ByteArrayContent(Array.Empty<byte>()));
        Assert.Empty(reports);
        Assert.Empty(written);
    }

    [Fact]
    public void Headers_are_copied_and_disposing_disposes_the_wrapped_body()
    {
        var inner = new StringContent("{}", System.Text.Encoding.UTF8, "application/json");
        inner.Headers.Add("X-Trace", new[] { "a", "b" });
        var body = new ProgressableHttpContent(inner, 1024, null);
        Assert.Equal(new[] { "a", "b" }, body.Headers.GetValues("X-Trace"));
        Assert.Equal("application/json", body.Headers.ContentType!.MediaType);

        body.Dispose();
        // Reading a disposed content throws, which shows that Dispose reached the inner body.
        Assert.Throws<ObjectDisposedException>(() => inner.ReadAsStream());
    }
}
