namespace Swarmline.Game.Progression;

public static partial class Saves
{
    public static class Methods
    {
        /// <summary>Adds the card to the owned cards unless it is there already; writes nothing.</summary>
        public static void UnlockCard(string id)
        {
            var data = Data;
            data.UnlockedCards ??= new System.Collections.Generic.List<string>();
            if (!data.UnlockedCards.Contains(id))
            {
                data.UnlockedCards.Add(id);
            }
        }

        public static bool IsCardUnlocked(string id) => Data.UnlockedCards?.Contains(id) == true;
    }
}
