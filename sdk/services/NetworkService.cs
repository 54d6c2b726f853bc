using System.Net;
using System.Text;

namespace KorvexSdk.Services;

/// <summary>
/// Asynchronous HTTP for the SDK: each call starts a request and returns its task; the callback gets the body or an
/// error text (never both) on a worker thread. Routines poll the task each frame. Every answer is read as a stream
/// against a byte cap, so a hostile server can never make the game buffer more than the caller allows.
/// </summary>
public sealed class NetworkService
{
    /// <summary>The cap on a text answer when the caller names none (tracking answers are a few bytes).</summary>
    public const long DEFAULT_MAX_TEXT_BYTES = 64 * 1024;

    private static readonly HttpClient Client = new(new HttpClientHandler { AllowAutoRedirect = true });
    private static readonly HttpClient NoRedirectClient = new(new HttpClientHandler { AllowAutoRedirect = false });

    /// <summary>A POST of JSON whose answer may hold at most <paramref name="maxBytes"/> bytes; a longer one is an error.</summary>
    public Task Post(string url, int timeoutSeconds, string? json, long maxBytes, Action<string?, string?> callback)
    {
        return Send(Client, HttpMethod.Post, url, timeoutSeconds, json, (response, token) => ReadText(response, url, maxBytes, callback, token),
            error => callback(null, error));
    }

    /// <summary>A GET of text whose answer may hold at most <paramref name="maxBytes"/> bytes.</summary>
    public Task GetAsString(string url, int timeoutSeconds, Action<string?, string?> callback, long maxBytes = DEFAULT_MAX_TEXT_BYTES)
    {
        return Send(Client, HttpMethod.Get, url, timeoutSeconds, null, (response, token) => ReadText(response, url, maxBytes, callback, token),
            error => callback(null, error));
    }

    /// <summary>
    /// A GET streamed into <paramref name="path"/> through a temporary file beside it, renamed into place once whole.
    /// An answer longer than <paramref name="maxBytes"/> stops the download at the cap; the partial file is deleted
    /// and the error reported. The callback gets null on success, else the error and whether it was the saving
    /// (rather than the network or the cap) that failed.
    /// </summary>
    public Task DownloadToFile(string url, int timeoutSeconds, string path, long maxBytes, Action<string?, bool> callback)
    {
        string temporary = path + "." + Guid.NewGuid().ToString("N") + ".part";
        return Send(Client, HttpMethod.Get, url, timeoutSeconds, null, async (response, token) =>
        {
            bool isWhole;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    isWhole = await CopyCapped(response, file, maxBytes, token).ConfigureAwait(false);
                }

                if (isWhole)
                {
                    File.Move(temporary, path, true);
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                TryDelete(temporary);
                callback(exception.Message, true);
                return;
            }

            if (!isWhole)
            {
                TryDelete(temporary);
                callback(TooLarge(maxBytes, url), false);
                return;
            }

            callback(null, false);
        }, error =>
        {
            TryDelete(temporary);
            callback(error, false);
        });
    }

    /// <summary>A GET that does not follow redirects (a tracking address answers with one); the outcome is only reported.</summary>
    public Task GetWithoutRedirects(string url, int timeoutSeconds, Action<string?> onError)
    {
        return Send(NoRedirectClient, HttpMethod.Get, url, timeoutSeconds, null, (_, _) => Task.CompletedTask, error => onError(error), acceptRedirects: true);
    }

    private static async Task ReadText(HttpResponseMessage response, string url, long maxBytes, Action<string?, string?> callback, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        if (!await CopyCapped(response, buffer, maxBytes, token).ConfigureAwait(false))
        {
            callback(null, TooLarge(maxBytes, url));
            return;
        }

        callback(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length), null);
    }

    // Copies until the end or the cap; false as soon as the answer (announced or actual) is longer than the cap.
    private static async Task<bool> CopyCapped(HttpResponseMessage response, Stream target, long maxBytes, CancellationToken token)
    {
        if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
        {
            return false;
        }

        await using var source = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var chunk = new byte[81920];
        long total = 0;
        int read;
        while ((read = await source.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            total += read;
            if (total > maxBytes)
            {
                return false;
            }

            await target.WriteAsync(chunk.AsMemory(0, read), token).ConfigureAwait(false);
        }

        return true;
    }

    private static string TooLarge(long maxBytes, string url) => "The answer is larger than " + maxBytes + " bytes and was dropped: " + url;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover part file is never read: only whole files are renamed into place.
        }
    }

    private static async Task Send(HttpClient client, HttpMethod method, string url, int timeoutSeconds, string? json,
        Func<HttpResponseMessage, CancellationToken, Task> onSuccess, Action<string> onError, bool acceptRedirects = false)
    {
        try
        {
            // The time-out covers the whole exchange, body included; the body is read (and capped) by onSuccess.
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            using var request = new HttpRequestMessage(method, url);
            if (json != null)
            {
                request.Content = new StringContent(json, Encoding.UTF8, "application/json");
            }

            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            bool isRedirect = code >= 300 && code < 400;
            if (!response.IsSuccessStatusCode && !(acceptRedirects && isRedirect))
            {
                onError("HTTP " + code + " " + response.ReasonPhrase);
                return;
            }

            await onSuccess(response, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            onError("Request timed out after " + timeoutSeconds + " s: " + url);
        }
        catch (Exception exception) when (exception is HttpRequestException or InvalidOperationException or UriFormatException or WebException or IOException)
        {
            onError(exception.Message);
        }
    }
}
