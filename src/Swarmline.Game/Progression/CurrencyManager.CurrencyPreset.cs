/*
 * Holds one currency's balance, changed only through Add, Remove and Reset, which store the new
 * amount first and then raise CurrencyManager's events, so handlers read the new balance.
 */
using Swarmline.Game.UI;

namespace Swarmline.Game.Progression;

public static partial class CurrencyManager
{
    /// <summary>One currency's amount; no bound is enforced, callers check the balance before removing.</summary>
    public sealed class CurrencyPreset
    {
        private readonly CurrencyType _type;
        private int _amount;

        public CurrencyPreset(int amount, CurrencyType type)
        {
            _amount = amount;
            _type = type;
        }

        public CurrencyType Type => _type;

        /// <summary>
        /// Lets a balance be compared with a price directly, as in Crystals &gt;= card.Price.
        /// </summary>
        public static implicit operator int(CurrencyPreset preset) => preset._amount;

        public static implicit operator string(CurrencyPreset preset) => preset.ToString();

        public void Add(int value)
        {
            _amount += value;
            // The change event also updates the save document, so handlers of the add event find
            // it current.
            RaiseChanged(_type);
            RaiseAdded(_type, value);
        }

        public void Remove(int value)
        {
            _amount -= value;
            RaiseChanged(_type);
        }

        public void Reset()
        {
            _amount = 0;
            RaiseChanged(_type);
        }

        /// <summary>The shortened money text, e.g. 1.23K.</summary>
        public override string ToString() => UITools.ToMoneyFormat(_amount);
    }
}
