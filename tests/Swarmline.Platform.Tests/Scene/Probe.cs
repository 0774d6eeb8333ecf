/*
 * Appends one "Label.Callback" string per lifecycle callback to Journal, in the order the calls
 * arrive. Probes handed the same list show how their calls interleave, with Label telling them
 * apart; a probe given no list writes to one of its own.
 */
using System.Collections.Generic;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Tests.Scene;

/// <summary>Writes every lifecycle call it receives into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "p";

    protected override void Awake() => Journal.Add(Label + ".Awake");

    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected override void Start() => Journal.Add(Label + ".Start");

    protected override void Update() => Journal.Add(Label + ".Update");

    protected override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
