using Swarmline.Game.Services;
using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.UI;

public sealed partial class UiNumbersManager
{
    /// <summary>How the numbers of one type move, fade and scale over their life.</summary>
    public sealed class UiNumberSettings
    {
        public UiNumberType Type = UiNumberType.None;

        /// <summary>Pool kind the numbers of this type come from.</summary>
        public ObjectPool.PoolObjectType poolObjectType = ObjectPool.PoolObjectType.None;

        /// <summary>UI units; the vertical offset is the vertical curve's value times this.</summary>
        public float VerticalDistance;

        /// <summary>UI units; peak of the sideways sway.</summary>
        public float HorizontalAmplitude;

        /// <summary>Sway cycles per second.</summary>
        public float HorizontalFrequency;

        /// <summary>Seconds of game time a number lives.</summary>
        public float Lifetime = 1f;

        /// <summary>Group alpha over normalised life time (0 to 1).</summary>
        public Curve AlphaOverLifetime = Curve.Constant(1f);

        /// <summary>Uniform scale of the moving pivot over normalised life time.</summary>
        public Curve ScaleOverLifetime = Curve.Constant(1f);

        /// <summary>Vertical offset factor over normalised life time.</summary>
        public Curve VerticalMoveOverLifetime = Curve.Linear(0f, 1f);

        /// <summary>
        /// Seconds of game time after a number appears during which further values for the same
        /// target add into it instead of raising a number of their own; 0 never merges.
        /// </summary>
        public float MergeWindow;

        /// <summary>Share of the life (0 to 1) after which a number flies to the manager's <see cref="UiNumbersManager.FlyTarget"/>, if it has one; 1 never flies.</summary>
        public float FlyFrom = 1f;
    }
}
