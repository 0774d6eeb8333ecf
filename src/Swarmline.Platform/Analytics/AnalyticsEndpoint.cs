using System;
using System.Net;

namespace Swarmline.Platform.Analytics;

/// <summary>
/// Where events are uploaded and the key that lets them in. Both come from the player's or the
/// operator's configuration; neither is ever written to a log, so <see cref="ToString"/> names neither.
/// </summary>
public sealed class AnalyticsEndpoint
{
    /// <summary>Length of a key in GUID form with hyphens.</summary>
    public const int KeyLength = 36;

    private AnalyticsEndpoint(Uri url, string key)
    {
        Url = url;
        Key = key;
    }

    public Uri Url { get; }

    internal string Key { get; }

    /// <summary>
    /// The endpoint, or none when it is not configured or refused. <paramref name="refusal"/> says why a
    /// configuration was refused (never quoting it) and stays null when nothing was configured at all.
    /// Plain http is only accepted for this machine, so the key never crosses a network in the clear.
    /// </summary>
    public static AnalyticsEndpoint? Create(string? url, string? key, out string? refusal)
    {
        refusal = null;
        var hasUrl = !string.IsNullOrWhiteSpace(url);
        var hasKey = !string.IsNullOrWhiteSpace(key);
        if (!hasUrl && !hasKey)
        {
            return null;
        }

        if (!hasKey)
        {
            refusal = "an upload endpoint is set without a key";
            return null;
        }

        if (key!.Length != KeyLength || !Guid.TryParseExact(key, "D", out _))
        {
            refusal = "the key is not a 36-character GUID";
            return null;
        }

        if (!hasUrl)
        {
            refusal = "a key is set without an upload endpoint";
            return null;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            refusal = "the upload endpoint is not an http or https address";
            return null;
        }

        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri))
        {
            refusal = "the upload endpoint must use https";
            return null;
        }

        return new AnalyticsEndpoint(uri, key);
    }

    public override string ToString() => "analytics endpoint";

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
}
