/*
 * Builds, once at type initialisation, the table MouseKeyboardInput.Poll reads both ways: by index
 * to ask raylib whether a key is down, and by search to turn a queued raylib key back into an
 * engine key. Poll starts at index 1, so it skips slot 0.
 */
using System;
using Raylib_cs;
using Swarmline.Platform.Input;

namespace Swarmline.Platform.Raylib.Input;

/// <summary>The raylib key behind each engine key, indexed by the engine key's value.</summary>
internal static class KeyMap
{
    public static readonly KeyboardKey[] ToRaylib = Build();

    private static KeyboardKey[] Build()
    {
        // Sized by the number of Key members, so each value given to Set must be below that count;
        // a gap in the numbering could make Set throw and type initialisation fail. Slots left
        // unset hold 0, the value that ends Poll's queue loop, so they match no queued key.
        var map = new KeyboardKey[Enum.GetValues<Key>().Length];
        Set(map, Key.Escape, KeyboardKey.Escape);
        Set(map, Key.Enter, KeyboardKey.Enter);
        Set(map, Key.Space, KeyboardKey.Space);
        Set(map, Key.Backspace, KeyboardKey.Backspace);
        Set(map, Key.Tab, KeyboardKey.Tab);
        Set(map, Key.LeftAlt, KeyboardKey.LeftAlt);
        Set(map, Key.RightAlt, KeyboardKey.RightAlt);
        Set(map, Key.LeftShift, KeyboardKey.LeftShift);
        Set(map, Key.LeftControl, KeyboardKey.LeftControl);
        Set(map, Key.Up, KeyboardKey.Up);
        Set(map, Key.Down, KeyboardKey.Down);
        Set(map, Key.Left, KeyboardKey.Left);
        Set(map, Key.Right, KeyboardKey.Right);
        Set(map, Key.F1, KeyboardKey.F1);
        Set(map, Key.F2, KeyboardKey.F2);
        Set(map, Key.F3, KeyboardKey.F3);
        Set(map, Key.F4, KeyboardKey.F4);
        Set(map, Key.F5, KeyboardKey.F5);
        Set(map, Key.F11, KeyboardKey.F11);
        Set(map, Key.F12, KeyboardKey.F12);
        Set(map, Key.A, KeyboardKey.A);
        Set(map, Key.D, KeyboardKey.D);
        Set(map, Key.M, KeyboardKey.M);
        Set(map, Key.P, KeyboardKey.P);
        Set(map, Key.R, KeyboardKey.R);
        Set(map, Key.S, KeyboardKey.S);
        Set(map, Key.W, KeyboardKey.W);
        Set(map, Key.Digit1, KeyboardKey.One);
        Set(map, Key.Digit2, KeyboardKey.Two);
        Set(map, Key.Digit3, KeyboardKey.Three);
        Set(map, Key.Minus, KeyboardKey.Minus);
        Set(map, Key.Equal, KeyboardKey.Equal);
        return map;
    }

    /// <summary>
    /// A second call for the same engine key replaces the first.
    /// </summary>
    private static void Set(KeyboardKey[] map, Key key, KeyboardKey raylibKey) => map[(int)key] = raylibKey;
}
