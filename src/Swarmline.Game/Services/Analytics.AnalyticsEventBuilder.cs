using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Swarmline.Game.Progression;

namespace Swarmline.Game.Services;

public static partial class Analytics
{
    /// <summary>One event being built: its name and its parameters, a repeated name replacing the earlier value.</summary>
    public sealed class AnalyticsEventBuilder
    {
        public const string NoValue = "None";

        private readonly string _key;
        private readonly JObject _parameters = new();

        internal AnalyticsEventBuilder(string key) => _key = key;

        public AnalyticsEventBuilder Param(string paramName, string paramValue = NoValue)
        {
            _parameters[paramName] = paramValue;
            return this;
        }

        /// <summary>Hands the event to the reporting service without waiting, then logs it.</summary>
        public void Send()
        {
            var text = _parameters.ToString(Formatting.None);
            Service?.Report(_key, text, Saves.Data.Settings.ShareStatistics);
            Log(_key, text);
        }
    }
}
