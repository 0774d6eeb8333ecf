/*
 * Keys by which PlayMusic finds the first matching preset in _music.
 */
namespace Swarmline.Game.Services;

public sealed partial class AudioManager
{
    public enum MusicType
    {
        Menu = 0,
        Ingame = 1,
    }
}
