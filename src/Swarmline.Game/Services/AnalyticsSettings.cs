using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.IO;

namespace Swarmline.Game.Services;

/// <summary>
/// The upload endpoint and key, from "settings.json" in the data folder, overridden by the
/// environment. Never part of the game's code or of the save, and never quoted in a log line.
/// </summary>
public static class AnalyticsSettings
{
    public const string FileName = "settings.json";
    public const string EndpointField = "analyticsEndpoint";
    public const string KeyField = "analyticsKey";
    public const string EndpointVariable = "SWARMLINE_ANALYTICS_ENDPOINT";
    public const string KeyVariable = "SWARMLINE_ANALYTICS_KEY";

    public static (string? Endpoint, string? Key) Read(DataFolder folder, AnalyticsSetup setup)
    {
        string? endpoint = null;
        string? key = null;
        var text = folder.ReadAllText(FileName);
        if (text is not null)
        {
            try
            {
                if (JToken.Parse(text) is JObject settings)
                {
                    endpoint = (settings[EndpointField] as JValue)?.Value as string;
                    key = (settings[KeyField] as JValue)?.Value as string;
                }
                else
                {
                    Log.Warning("[Analytics] " + FileName + " is not a JSON object; its settings are ignored");
                }
            }
            catch (JsonException)
            {
                // The parser's message may quote the file, and the file holds the key.
                Log.Warning("[Analytics] " + FileName + " could not be read; its settings are ignored");
            }
        }

        endpoint = Override(setup.Environment(EndpointVariable), endpoint);
        key = Override(setup.Environment(KeyVariable), key);
        return (endpoint, key);
    }

    private static string? Override(string? variable, string? file) => string.IsNullOrWhiteSpace(variable) ? file : variable.Trim();
}
