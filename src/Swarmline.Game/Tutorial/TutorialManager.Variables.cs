using System.Collections.Generic;

namespace Swarmline.Game.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>
    /// The script's shared variables by name. Numbers and flags are kept apart from objects so the
    /// timers the finger loop writes every frame cost no allocation.
    /// </summary>
    public sealed class Variables
    {
        private readonly Dictionary<string, float> numbers = new();
        private readonly Dictionary<string, bool> flags = new();
        private readonly Dictionary<string, object> objects = new();

        public void SetFloat(string key, float value) => numbers[key] = value;

        public bool TryGetFloat(string key, out float value) => numbers.TryGetValue(key, out value);

        public void SetBool(string key, bool value) => flags[key] = value;

        /// <summary>False when the key was never set.</summary>
        public bool TryGetBool(string key, out bool value) => flags.TryGetValue(key, out value);

        /// <summary>The flag, or false when it was never set.</summary>
        public bool GetBool(string key) => flags.TryGetValue(key, out var value) && value;

        public void Set(string key, object value) => objects[key] = value;

        /// <summary>The object under <paramref name="key"/> when it is a <typeparamref name="T"/>, else none.</summary>
        public T? Get<T>(string key) where T : class => objects.TryGetValue(key, out var value) ? value as T : null;
    }
}
