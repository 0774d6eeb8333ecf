using Swarmline.Platform.Analytics;
using Xunit;

namespace Swarmline.Platform.Tests.Analytics;

public sealed class AnalyticsEndpointTests
{
    private const string Key = "0f8fad5b-d9cb-469f-a165-70867728950e";

    // An https endpoint with a GUID key is accepted; plain http only for this machine, so the key never travels in the clear.
    [Theory]
    [InlineData("https://collector.example/events", true)]
    [InlineData("http://127.0.0.1:5000/events", true)]
    [InlineData("http://localhost:5000/", true)]
    [InlineData("http://[::1]:5000/", true)]
    [InlineData("http://collector.example/events", false)]
    [InlineData("ftp://collector.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("collector.example/events", false)]
    public void Only_https_or_loopback_http_is_accepted(string url, bool accepted)
    {
        var endpoint = AnalyticsEndpoint.Create(url, Key, out var refusal);
        Assert.Equal(accepted, endpoint is not null);
        Assert.Equal(accepted, refusal is null);
    }

    // Nothing configured is no refusal; half a configuration or a key out of GUID form is, and the refusal never quotes either value.
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("https://collector.example/", null, true)]
    [InlineData(null, Key, true)]
    [InlineData("https://collector.example/", "0F8FAD5B-D9CB-469F-A165-70867728950", true)]
    [InlineData("https://collector.example/", "0f8fad5bd9cb469fa16570867728950e", true)]
    [InlineData("https://collector.example/", "(0f8fad5b-d9cb-469f-a165-70867728950e)", true)]
    public void Incomplete_or_malformed_settings_are_refused_without_quoting_them(string? url, string? key, bool refused)
    {
        Assert.Null(AnalyticsEndpoint.Create(url, key, out var refusal));
        Assert.Equal(refused, refusal is not null);
        if (refusal is not null)
        {
            Assert.DoesNotContain("collector", refusal);
            Assert.DoesNotContain("0f8f", refusal, System.StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void The_text_of_an_endpoint_names_neither_address_nor_key()
    {
        var text = AnalyticsEndpoint.Create("https://collector.example/events", Key, out _)!.ToString();
        Assert.DoesNotContain("collector", text);
        Assert.DoesNotContain(Key, text);
    }
}
