using System;
using System.Runtime.CompilerServices;
using Swarmline.Game.Services;

namespace Swarmline.Game.Tests.Support;

/// <summary>Tests never upload with an endpoint or key set in the machine's environment; those that upload bring their own receiver.</summary>
internal static class NoOperatorAnalytics
{
    [ModuleInitializer]
    internal static void ClearEnvironment()
    {
        Environment.SetEnvironmentVariable(AnalyticsSettings.EndpointVariable, null);
        Environment.SetEnvironmentVariable(AnalyticsSettings.KeyVariable, null);
    }
}
