using System;
using Swarmline.Game.Progression;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// A short toast at the top of the screen when the progress could not be saved, naming the reason.
/// It shows at once and fades out on real time, so it works while paused too; the next save point tries again.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string Prefix = "Progress not saved: ";

    /// <summary>Seconds of real time the notice stays up.</summary>
    public const float ShowSeconds = 4f;

    /// <summary>Seconds of real time of the fade out.</summary>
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
        if (group is not null)
        {
            group.Alpha = 1f;
        }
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
        if (left <= 0f)
        {
            group.Alpha = MathUtil.MoveTowards(group.Alpha, 0f, dt / FadeSeconds);
        }
    }

    protected override void OnDestroy() => Saves.SaveFailed -= show;
}
