using Swarmline.Platform.Scene;

namespace Swarmline.Game.Progression;

/// <summary>Writes the save file when the application pauses, loses focus or quits, and when this object goes.</summary>
public sealed class GameStatusHelper : Component
{
    public const string OBJECT_NAME = "[Saves.Helper]";

    /// <summary>Whether the status object of the running world exists; never cleared.</summary>
    public static bool Created => World.Current.GetOrCreate<Store>().Created;

    public static void Create()
    {
        var store = World.Current.GetOrCreate<Store>();
        if (store.Created)
        {
            return;
        }

        var o = World.Current.CreateObject(OBJECT_NAME);
        o.AddComponent<GameStatusHelper>();
        o.DontDestroyOnLoad = true;
        store.Created = true;
    }

    protected override void OnApplicationQuit() => Saves.Save();

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            Saves.Save();
        }
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus)
        {
            Saves.Save();
        }
    }

    protected override void OnDestroy() => Saves.Save();

    private sealed class Store
    {
        public bool Created;
    }
}
