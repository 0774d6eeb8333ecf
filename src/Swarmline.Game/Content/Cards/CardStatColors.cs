using Swarmline.Platform.Mathematics;

namespace Swarmline.Game.Content.Cards;

/// <summary>The colour each turret stat has on every card view, so the hand and the lottery read alike.</summary>
public static class CardStatColors
{
    public static readonly Color Damage = Color.FromHex("#FF8A65");
    public static readonly Color Reload = Color.FromHex("#FFD166");
    public static readonly Color Health = Color.FromHex("#7CFC9A");
    public static readonly Color Range = Color.FromHex("#74C0FC");
}
