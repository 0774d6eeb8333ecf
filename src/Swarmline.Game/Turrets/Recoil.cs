using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Turrets;

/// <summary>Knocks a barrel (or a pod) back along its own axis when it fires, and eases it home.</summary>
public sealed class Recoil : Component
{
    /// <summary>World units the part is thrown back by a shot.</summary>
    public float Distance = 0.08f;

    /// <summary>Seconds of game time the part takes to come back.</summary>
    public float Seconds = 0.14f;

    private Vector3 rest;
    private float left;

    /// <summary>One shot: back at once, then home again.</summary>
    public void Kick()
    {
        left = Seconds;
        Place();
    }

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void OnDisable()
    {
        left = 0f;
        Transform.LocalPosition = rest;
    }

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }

        left -= Clock.DeltaTime;
        Place();
    }

    private void Place()
    {
        var t = left > 0f ? left / Seconds : 0f;

        // Along the part's own forward, as its parent sees it: back along the barrel whatever its tilt.
        var back = Vector3.Transform(-Vector3.UnitZ, Transform.LocalRotation);
        Transform.LocalPosition = rest + back * (Distance * t * t);
    }
}
