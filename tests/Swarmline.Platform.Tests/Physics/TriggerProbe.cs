using System.Collections.Generic;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tests.Physics;

/// <summary>Writes "receiver>other" for every trigger contact its object hears.</summary>
internal sealed class TriggerProbe : Component
{
    public List<string> Journal { get; set; } = new();

    protected override void OnTriggerEnter(Collider other) => Journal.Add(Name + ">" + other.Name);
}
