using Swarmline.Game.Flow;
using Swarmline.Game.UI;

namespace Swarmline.Bench.Workloads;

/// <summary>The lottery a level opens once the hand has slid in, put away so the load behind it plays.</summary>
public static class FirstLottery
{
    public static void PutAway()
    {
        var ui = Interface.Instance!;

        // The hand slides in before it opens the lottery; finish the slide so the lottery is open now.
        ui.Gameplay?.cardsRosterSwitcher?.CurrentTween.Complete();
        ui.Windows.CardsLottery!.Hide();
        GameManager.Instance!.SetPause(false);
    }
}
