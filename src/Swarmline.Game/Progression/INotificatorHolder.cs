namespace Swarmline.Game.Progression;

/// <summary>A menu panel that sells something; its tab badge asks it whether to show.</summary>
public interface INotificatorHolder
{
    /// <summary>Whether the crystals held buy something on this panel now.</summary>
    bool MustShowNotificator();
}
