namespace Swarmline.Platform.Scene;

/// <summary>A scene-wide manager: the last one created in the running world is <see cref="Instance"/>.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance => World.SceneWorld?.GetSingleton<T>();

    internal override void OnCreated() => World.SetSingleton((T)this);

    internal override void OnRemoved()
    {
        if (World.GetSingleton<T>() == this)
        {
            World.SetSingleton<T>(null);
        }
    }
}
