using System;

namespace Swarmline.Platform.Diagnostics;

/// <summary>A registered options object that tells the debug panel when one of its properties changed (object, property name).</summary>
public interface IDebugOptionsNotifier
{
    event Action<object, string>? OnOptionChanged;
}
