using System.Net;
using System.Text;

namespace KorvexSdk.Services;

/// <summary>
/// Asynchronous HTTP for the SDK: each call starts a request and returns its task; the
/// callback gets the body or an error text (never both). Routines poll the task each frame.
/// </summary>
public sealed class NetworkService
{
    private static readonly HttpClient Client = new(new HttpClientHandler { AllowAutoRedirect = true });
    private static readonly HttpClient NoRedirectClient = new(new HttpClientHandler { AllowAutoRedirect = false });

    public Task Post(string url, int timeoutSeconds, string? json, Action<string?, string?> callback)
    {
        return Send(Client, HttpMethod.Post, url, timeoutSeconds, json, async response =>
        {
            string body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            callback(body, null);
        }, error => callback(null, error));
    }

    public Task GetAsString(string url, int timeoutSeconds, Action<string?, string?> callback)
    {
        return Send(Client, HttpMethod.Get, url, timeoutSeconds, null, async response =>
        {
            string body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            callback(body, null);
        }, error => callback(null, error));
    }

    public Task GetAsByteArray(string url, int timeoutSeconds, Action<byte[]?, string?> callback)
    {
        return Send(Client, HttpMethod.Get, url, timeoutSeconds, null, async response =>
        {
            byte[] body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            callback(body, null);
        }, error => callback(null, error));
    }

    /// <summary>A GET that does not follow redirects (a tracking address answers with one); the outcome is only reported.</summary>
    public Task GetWithoutRedirects(string url, int timeoutSeconds, Action<string?> onError)
    {
        return Send(NoRedirectClient, HttpMethod.Get, url, timeoutSeconds, null, _ => Task.CompletedTask, error => onError(error), acceptRedirects: true);
    }

    private static async Task Send(HttpClient client, HttpMethod method, string url, int timeoutSeconds, string? json,
        Func<HttpResponseMessage, Task> onSuccess, Action<string> onError, bool acceptRedirects = false)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            using var request = new HttpRequestMessage(method, url);
            if (json != null)
            {
                request.Content = new StringContent(json, Encoding.UTF8, "application/json");
            }

            using var response = await client.SendAsync(request, timeout.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            bool isRedirect = code >= 300 && code < 400;
            if (!response.IsSuccessStatusCode && !(acceptRedirects && isRedirect))
            {
                onError("HTTP " + code + " " + response.ReasonPhrase);
                return;
            }

            await onSuccess(response).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            onError("Request timed out after " + timeoutSeconds + " s: " + url);
        }
        catch (Exception exception) when (exception is HttpRequestException or InvalidOperationException or UriFormatException or WebException)
        {
            onError(exception.Message);
        }
    }
}
