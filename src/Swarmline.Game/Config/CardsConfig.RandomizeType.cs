namespace Swarmline.Game.Config;

public sealed partial class CardsConfig
{
    /// <summary>What kind of card a lottery slot asks for.</summary>
    public enum RandomizeType
    {
        /// <summary>No pick: the slot keeps its card.</summary>
        None = 0,

        /// <summary>Any card once a turret other than the station's stands; an attack turret before.</summary>
        Any = 1,

        OnlyTurrets = 2,

        OnlyBoosters = 3,
    }
}
