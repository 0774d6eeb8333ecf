/*
 * Groups popup references, reached through Interface.Popups.
 */
namespace Swarmline.Game.UI;

public sealed partial class Interface
{
    /// <summary>The interface's popups.</summary>
    public sealed class PopupsPreset
    {
        /// <summary>
        /// Null until assigned, so check before use.
        /// </summary>
        public TurretInfoPopup? TurretInfoPopup;
    }
}
