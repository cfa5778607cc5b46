using System.Text;

namespace Zemora.Engine;

/// <summary>A transfer and, once it is done, its outcome.</summary>
public sealed class HttpOperation : Operation
{
    /// <summary>The status code; 0 when no answer came.</summary>
    public int status { get; internal set; }

    /// <summary>Why the transfer failed or was refused; null for a 2xx answer.</summary>
    public string? error { get; internal set; }

    public bool isTimedOut { get; internal set; }
    public byte[] bytes { get; internal set; } = [];
    public string text => Encoding.UTF8.GetString(bytes);
    public bool isSuccess => isDone && error == null;
}

/// <summary>HTTP transfers that run in the background and complete on the main thread. They never throw.</summary>
public static class Http
{
    private const int MAX_ANSWER_BYTES = 16 << 20;

    private static readonly Lazy<HttpClient> m_client =
        new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MAX_ANSWER_BYTES });

    /// <param name="timeoutSeconds">Real seconds; 0 waits for ever.</param>
    public static HttpOperation get(string url, float timeoutSeconds = 0) => send(() => new(HttpMethod.Get, url), timeoutSeconds);

    /// <inheritdoc cref="get"/>
    public static HttpOperation post(string url, HttpContent body, float timeoutSeconds = 0) =>
        send(() => new(HttpMethod.Post, url) { Content = body }, timeoutSeconds);

    /// <summary>Holds up the frame until the transfer is done.</summary>
    public static HttpOperation postAndWait(string url, HttpContent body, float timeoutSeconds = 0)
    {
        var operation = new HttpOperation();
        Task.Run(() => transfer(operation, () => new(HttpMethod.Post, url) { Content = body }, timeoutSeconds)).Wait();
        operation.finish();
        return operation;
    }

    private static HttpOperation send(Func<HttpRequestMessage> makeRequest, float timeoutSeconds)
    {
        var operation = new HttpOperation();
        int run = App.run;
        Task.Run(async () =>
        {
            await transfer(operation, makeRequest, timeoutSeconds);
            App.post(run, operation.finish);
        });
        return operation;
    }

    private static async Task transfer(HttpOperation operation, Func<HttpRequestMessage> makeRequest, float timeoutSeconds)
    {
        try
        {
            using var timeout = timeoutSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds)) : new();
            using var request = makeRequest();
            using var response = await m_client.Value.SendAsync(request, timeout.Token);
            operation.bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token);
            operation.status = (int)response.StatusCode;
            operation.error = response.IsSuccessStatusCode ? null : $"HTTP {operation.status} {response.ReasonPhrase}";
        }
        catch (Exception e)
        {
            operation.isTimedOut = e is OperationCanceledException;
            operation.error = operation.isTimedOut ? "The request timed out." : e.Message;
        }
    }
}
