using System;
using Swarmline.Game.Progression;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// A short toast at the top of the screen when the progress could not be saved, naming the reason.
/// It fades in and out on real time, so it shows while paused too; the next save point tries again.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string Prefix = "Progress not saved: ";

    /// <summary>Seconds of real time the notice stays up.</summary>
    public const float ShowSeconds = 4f;

    /// <summary>Seconds of real time of a fade in or out.</summary>
    public const float FadeSeconds = 0.25f;

    public Text? label;

    public CanvasGroup? group;

    private Action<string>? show;
    private float left;

    public bool IsShowing => left > 0f;

    public void Show(string reason)
    {
        if (label is not null)
        {
            label.Value = Prefix + reason;
        }

        left = ShowSeconds;
    }

    protected override void Awake()
    {
        Saves.SaveFailed += show ??= Show;
        if (group is not null)
        {
            group.Alpha = 0f;
        }
    }

    protected override void Update()
    {
        if (group is null || (left <= 0f && group.Alpha <= 0f))
        {
            return;
        }

        var dt = Clock.UnscaledDeltaTime;
        left = MathF.Max(0f, left - dt);
        group.Alpha = MathUtil.MoveTowards(group.Alpha, left > 0f ? 1f : 0f, dt / FadeSeconds);
    }

    protected override void OnDestroy() => Saves.SaveFailed -= show;
}
