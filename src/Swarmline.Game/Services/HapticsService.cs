using System;
using Swarmline.Game.Progression;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Services;

/// <summary>
/// The light tap and the success pulse of the game. The desktop has no vibration motor, so the
/// pulses go to whatever device the host plugs into <see cref="Device"/>; the vibration setting
/// switches them off. Reach the running world's service through <see cref="Current"/>.
/// </summary>
public sealed class HapticsService
{
    /// <summary>The two pulses the game asks for.</summary>
    public enum Pulse
    {
        LightTap = 0,
        Success = 1,
    }

    /// <summary>The running world's service.</summary>
    public static HapticsService Current => World.Current.GetOrCreate<HapticsService>();

    /// <summary>Receives every pulse that passes the switch; none on a desktop without a motor.</summary>
    public Action<Pulse>? Device { get; set; }

    /// <summary>Pulses that passed the switch since the world started, by kind.</summary>
    public int LightTaps { get; private set; }

    public int SuccessPulses { get; private set; }

    /// <summary>The player's vibration setting.</summary>
    public static bool Enabled
    {
        get => Saves.Data.Settings.Vibration;
        set => Saves.Data.Settings.Vibration = value;
    }

    public void LightTap() => Play(Pulse.LightTap);

    public void SuccessPulse() => Play(Pulse.Success);

    private void Play(Pulse pulse)
    {
        if (!Enabled)
        {
            return;
        }

        if (pulse == Pulse.LightTap)
        {
            LightTaps++;
        }
        else
        {
            SuccessPulses++;
        }

        Device?.Invoke(pulse);
    }
}
