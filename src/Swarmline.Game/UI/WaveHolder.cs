/*
 * Listens to the spawner's wave event from waking until destruction, and on each announcement
 * records the number and puts the matching prepared text in the label.
 */
using System;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>The wave counter: "wave n/total" from the spawner's announcements; it keeps its text until the next announcement.</summary>
public sealed class WaveHolder : Component
{
    public const string Format = "wave {0}/{1}";

    public Text? text;

    private readonly WaveNumberTexts texts = new(Format);
    private EnemySpawner? spawner;
    /// <summary>
    /// Kept so that OnDestroy removes the same delegate Awake added.
    /// </summary>
    private Action<int>? onWave;

    /// <summary>The wave number last announced.</summary>
    public int CurrentWave { get; private set; }

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        spawner = GameplayManager.Instance?.EnemiesManager?.Spawner;
        if (spawner is not null)
        {
            spawner.OnNewWaveComing += onWave ??= OnNewWave;
        }
    }

    protected override void OnDestroy()
    {
        if (spawner is not null)
        {
            spawner.OnNewWaveComing -= onWave;
        }
    }

    private void OnNewWave(int wave)
    {
        CurrentWave = wave;
        // Without a current level the total is 0, so wave 3 reads "wave 3/0", which Get formats on
        // the spot.
        var count = GameplayManager.Instance?.CurrentLevel?.WavesCount ?? 0;
        // Builds texts only when the total has changed, so later waves of a level reuse them.
        texts.Prepare(count);
        if (text is not null)
        {
            text.Value = texts.Get(wave, count);
        }
    }
}
