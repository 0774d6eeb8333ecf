namespace Swarmline.Game.Enemies;

/// <summary>The toxic bug: an enemy like any other, kept as its own kind for its template.</summary>
public class Enemy_Toxic : EnemyCore
{
}
