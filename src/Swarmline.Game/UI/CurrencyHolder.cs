using System;
using Swarmline.Game.Progression;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>The amount of one currency in the money format; any currency change redraws it with its own currency.</summary>
public sealed class CurrencyHolder : Component
{
    public CurrencyManager.CurrencyType _currencyType;

    public Text? _label;

    private Action<CurrencyManager.CurrencyType>? redraw;
    private bool subscribed;

    // The label is rebuilt only when the amount changes, so a quiet frame allocates nothing.
    private int shown;
    private bool drawn;

    public CurrencyManager.CurrencyType CurrencyType => _currencyType;

    /// <summary>Event handler: whichever currency changed, the label shows the holder's own.</summary>
    public void Redraw(CurrencyManager.CurrencyType type) => Redraw();

    protected override void Awake() => _label ??= GetComponentInChildren<Text>(includeInactive: true);

    protected override void Start()
    {
        CurrencyManager.OnCurrencyChanged += redraw ??= Redraw;
        subscribed = true;
        Redraw();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            CurrencyManager.OnCurrencyChanged -= redraw;
        }
    }

    protected override void Update() => Redraw();

    private void Redraw()
    {
        if (_label is null)
        {
            return;
        }

        int amount = _currencyType == CurrencyManager.CurrencyType.Crystals ? CurrencyManager.Crystals : CurrencyManager.Coins;
        if (drawn && amount == shown)
        {
            return;
        }

        drawn = true;
        shown = amount;
        _label.Value = UITools.ToMoneyFormat(amount);
    }
}
