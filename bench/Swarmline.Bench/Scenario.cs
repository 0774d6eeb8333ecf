using System;
using Swarmline.Platform.Hosting;

namespace Swarmline.Bench;

/// <summary>
/// A measured workload: set up a host, then step it frame by frame. <paramref name="Drawn"/> fills
/// the draw lists as a window would. <paramref name="Baseline"/>, when given, makes a plain stand-in
/// for the same work that the harness runs interleaved with the scenario and divides it by.
/// </summary>
public sealed record Scenario(string Name, string Description, int WarmupFrames, int Frames, Action<GameHost> Setup, bool Drawn = false, Func<Action>? Baseline = null);
