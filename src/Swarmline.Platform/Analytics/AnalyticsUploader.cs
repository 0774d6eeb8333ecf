/*
 * Joins already serialised event lines into one JSON array, posts it through a client kept for the
 * object's lifetime, and reduces the outcome to a bool by which AnalyticsService drops the batch
 * or keeps it for another try.
 */
using System;
using System.Collections.Generic;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Swarmline.Platform.Analytics;

/// <summary>Posts a batch of event lines as one JSON array, with the key in a header.</summary>
internal sealed class AnalyticsUploader : IDisposable
{
    public const string KeyHeader = "X-Api-Key";

    private readonly HttpClient client;
    private readonly AnalyticsEndpoint endpoint;

    public AnalyticsUploader(AnalyticsEndpoint endpoint, TimeSpan timeout)
    {
        this.endpoint = endpoint;
        // With redirects off, the key header is not sent on to another address; a 3xx answer
        // counts as a failure in PostAsync.
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = timeout };
    }

    /// <summary>True when the receiver accepted the batch; any failure is false and is never thrown.</summary>
    public async Task<bool> PostAsync(List<string> lines, CancellationToken cancel)
    {
        var body = new StringBuilder(lines.Count * 160);
        body.Append('[');
        for (var i = 0; i < lines.Count; i++)
        {
            if (i > 0)
            {
                body.Append(',');
            }

            // Lines go in verbatim, so each must be a complete JSON value: {a} and {b} become
            // [{a},{b}].
            body.Append(lines[i]);
        }

        body.Append(']');
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, endpoint.Url)
            {
                Content = new StringContent(body.ToString(), Encoding.UTF8, "application/json"),
            };
            request.Headers.TryAddWithoutValidation(KeyHeader, endpoint.Key);
            using var response = await client.SendAsync(request, cancel).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            // A timeout and a cancelled token both arrive as OperationCanceledException, so the
            // result cannot tell them apart.
            return false;
        }
    }

    public void Dispose() => client.Dispose();
}
