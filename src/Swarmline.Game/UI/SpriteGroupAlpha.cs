using System.Collections.Generic;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.UI;

/// <summary>One alpha for a group of scene sprites, written into each sprite's colour every frame, so a fade can drive them together.</summary>
public sealed class SpriteGroupAlpha : Component
{
    public float alpha = 1f;

    /// <summary>On creation, take every active sprite of the object and its children.</summary>
    public bool automaticSpritesGetting;

    public List<SpriteRenderer> spriteRenderers = new();

    protected override void Awake()
    {
        if (!automaticSpritesGetting)
        {
            return;
        }

        // While a new hierarchy wakes, its children are not yet marked active: test their own flags.
        spriteRenderers.Clear();
        GetComponentsInChildren(spriteRenderers, includeInactive: true);
        spriteRenderers.RemoveAll(sprite => !ActiveUpTo(sprite.Transform, Transform));
    }

    private static bool ActiveUpTo(Transform node, Transform root)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf)
            {
                return false;
            }

            if (t == root)
            {
                return true;
            }
        }

        return true;
    }

    // After the frame's tweens, so a fade shows in the frame it was computed.
    protected override void LateUpdate()
    {
        for (var i = 0; i < spriteRenderers.Count; i++)
        {
            var sprite = spriteRenderers[i];
            if (sprite.IsAlive)
            {
                sprite.Color = sprite.Color.WithAlpha(alpha);
            }
        }
    }
}
