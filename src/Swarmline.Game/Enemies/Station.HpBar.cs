using Swarmline.Game.UI;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Enemies;

public sealed partial class Station
{
    /// <summary>The station's hit-point bar: a slider from 0 to 1, its "{0}/{1}" label and its show and hide transition.</summary>
    public sealed class HpBar
    {
        public Slider? Slider;

        public Text? Text;

        public Switcher? Switcher;
    }
}
