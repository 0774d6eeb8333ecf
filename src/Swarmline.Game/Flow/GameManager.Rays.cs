using System.Numerics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>World units a screen ray reaches.</summary>
    public const float RayLength = 100f;

    /// <summary>The ground point under a screen point (pixels, depth 0); the zero vector when the ray misses the ground.</summary>
    public Vector3 GetGroundPoint(Vector3 screenPoint)
    {
        var camera = MainCamera;
        if (camera is null)
        {
            return Vector3.Zero;
        }

        var ray = camera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));
        return Physics.Raycast(ray, out var hit, RayLength, Layers.GetMask("Ground")) ? hit.Point : Vector3.Zero;
    }

    /// <summary>The hit of a screen ray on <paramref name="layerMask"/>, or (false, an empty hit).</summary>
    public (bool Hit, RaycastHit Info) CastRayOnClick(Vector3 screenPoint, LayerMask layerMask)
    {
        var camera = MainCamera;
        if (camera is null)
        {
            return (false, default);
        }

        var ray = camera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));
        return Physics.Raycast(ray, out var hit, RayLength, layerMask) ? (true, hit) : (false, default);
    }
}
