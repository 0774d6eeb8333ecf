using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>A button whose idle animation and glow run exactly while it can be pressed.</summary>
public sealed class ButtonEffects : Component
{
    /// <summary>The idle animation; found on the object when unset; may be absent.</summary>
    public UiPulse? _animator;

    /// <summary>The glow; found on the object when unset; may be absent.</summary>
    public ButtonGlow? _effect;

    private Button? button;

    public Button? Button => button ??= GetComponent<Button>();

    public bool Interactable
    {
        get => Button?.Interactable ?? false;
        set
        {
            _animator ??= GetComponent<UiPulse>();
            _effect ??= GetComponent<ButtonGlow>();
            if (_animator is not null)
            {
                _animator.Enabled = value;
            }

            if (_effect is not null)
            {
                _effect.Enabled = value;
            }

            if (Button is not null)
            {
                Button.Interactable = value;
            }
        }
    }
}
