using Swarmline.Platform.Scene;

namespace Swarmline.Game.Enemies;

/// <summary>The behaviour of every enemy insect: walking, attacking, taking damage and dying.</summary>
public class EnemyCore : Component
{
}
