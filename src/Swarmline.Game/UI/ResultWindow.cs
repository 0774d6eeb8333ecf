using System.Globalization;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// What the two windows that end a level share: the crystals paid once per opening, the
/// details page and the way back to the menu.
/// </summary>
public abstract class ResultWindow : WindowCore
{
    public Text? _rewardLabel;

    /// <summary>The second page, opened by the details button.</summary>
    public LevelReportPage? _reportPage;

    /// <summary>The crystals this window pays, from the saved count of completed levels.</summary>
    public int GetRewardValue() => Reward(Saves.Data.GameLevel);

    /// <summary>The report of the level just played.</summary>
    public void OpenDetails() => _reportPage?.Open(lost: ForLostLevel);

    public void GoToMenu()
    {
        Hide();
        GameManager.Instance?.StopGameplay();
    }

    /// <summary>Whether this window ends a lost level.</summary>
    protected abstract bool ForLostLevel { get; }

    /// <summary>Crystals paid for a finished level at <paramref name="gameLevel"/> completed levels.</summary>
    protected abstract int Reward(int gameLevel);

    /// <summary>Opens the window on its first page and pays the reward; false when it was open already, so a second show pays nothing.</summary>
    protected bool OpenAndPay()
    {
        if (Opened)
        {
            return false;
        }

        base.Show();
        _reportPage?.Close();
        var reward = GetRewardValue();
        if (_rewardLabel is not null)
        {
            _rewardLabel.Value = "+" + reward.ToString(CultureInfo.InvariantCulture);
        }

        CurrencyManager.Crystals.Add(reward);
        return true;
    }
}
