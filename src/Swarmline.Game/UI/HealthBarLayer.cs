using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>Marks the gameplay view's object, under which boss health bars are created as first children, behind the other HUD elements.</summary>
public sealed class HealthBarLayer : Singleton<HealthBarLayer>
{
}
