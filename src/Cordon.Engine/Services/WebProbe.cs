namespace Cordon.Engine;

/// <summary>One GET request, made off the main thread, that tells whether an address can be reached.</summary>
public sealed class WebProbe
{
    private static readonly HttpClient Direct = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });
    private static readonly HttpClient Routed = new(new SocketsHttpHandler { AllowAutoRedirect = false });

    private readonly Task<string?> request;

    public WebProbe(string address, float timeoutSeconds) => request = Task.Run(() => Send(address, timeoutSeconds));

    public bool IsDone => request.IsCompleted;

    /// <summary>Why nothing answered; null after any answer, whatever its status. It blocks until the probe is done.</summary>
    public string? Error => request.Result;

    private static async Task<string?> Send(string address, float timeoutSeconds)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
        {
            return $"'{address}' is not a web address";
        }

        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            HttpClient client = uri.IsLoopback ? Direct : Routed;
            using HttpResponseMessage answer =
                await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            return null;
        }
        catch (HttpRequestException fault) when (fault.HttpRequestError == HttpRequestError.InvalidResponse)
        {
            return null;
        }
        catch (Exception fault) when (fault is HttpRequestException or OperationCanceledException)
        {
            return fault.Message;
        }
    }
}
