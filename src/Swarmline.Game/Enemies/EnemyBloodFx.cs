using System.Numerics;
using Swarmline.Game.Services;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.Enemies;

/// <summary>The pooled splash a dying enemy leaves: a burst of drops and a splat on the ground that fades before it goes back to the pool.</summary>
public sealed class EnemyBloodFx : Poolable
{
    /// <summary>Height of the decal node, below the ground it marks.</summary>
    public const float DecalHeight = -0.2f;

    /// <summary>Height of the visible splat over the ground.</summary>
    public const float SplatHeight = 0.02f;

    /// <summary>The child node holding the splash decal.</summary>
    public SceneObject? DecalFx;

    /// <summary>The visible splat under the decal node; kept flat on the ground whatever the splash's scale.</summary>
    public MeshRenderer? splat;

    /// <summary>Alpha of the splat when it lands.</summary>
    public float splatAlpha = 0.85f;

    private Tween fade;

    public override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        if (DecalFx is not null)
        {
            var p = DecalFx.Transform.Position;
            DecalFx.Transform.Position = new Vector3(p.X, DecalHeight, p.Z);
        }

        if (splat is not null)
        {
            var material = splat.Material;
            material.Color = material.Color.WithAlpha(splatAlpha);
            fade.Kill();
            fade = Tween.To(material, static o => ((Material)o).Color.A, static (o, v) => ((Material)o).Color = ((Material)o).Color.WithAlpha(v), 0f, returnDelay)
                .SetEase(Ease.InQuad)
                .SetTarget(this);
        }
    }

    public override void OnReturnedToPool()
    {
        base.OnReturnedToPool();
        fade.Kill();
    }

    protected override void LateUpdate()
    {
        if (splat is not null)
        {
            var t = splat.Transform;
            var p = t.Position;
            t.Position = new Vector3(p.X, SplatHeight, p.Z);
        }
    }
}
