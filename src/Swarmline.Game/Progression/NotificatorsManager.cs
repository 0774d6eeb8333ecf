using System.Collections.Generic;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Progression;

/// <summary>Makes every badge of the scene ask its panel again whenever the crystals change, and when enabled.</summary>
public sealed class NotificatorsManager : Component
{
    private readonly List<Notificator> notificators = new();

    /// <summary>The badges gathered on creation, in scene order.</summary>
    public IReadOnlyList<Notificator> Notificators => notificators;

    public void CheckNotificators()
    {
        for (var i = 0; i < notificators.Count; i++)
        {
            notificators[i].Check();
        }
    }

    protected override void Awake()
    {
        World.FindObjectsOfType(notificators, includeInactive: true);
        CurrencyManager.OnCurrencyChanged += OnCurrencyChanged;
    }

    protected override void OnEnable() => CheckNotificators();

    protected override void OnDestroy() => CurrencyManager.OnCurrencyChanged -= OnCurrencyChanged;

    private void OnCurrencyChanged(CurrencyManager.CurrencyType type)
    {
        if (type == CurrencyManager.CurrencyType.Crystals)
        {
            CheckNotificators();
        }
    }
}
