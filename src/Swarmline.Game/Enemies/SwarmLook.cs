using System.Collections.Generic;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Enemies;

/// <summary>
/// The bugs' work after the frame's motion, in one pass over flat lists instead of a late update
/// per bug and per rig: each bug measures its speed, each rig poses its body and wings. It runs
/// after the late updates and ahead of the systems that follow final poses (particles, interface,
/// drawing); nothing between reads what it writes, and no rule depends on it.
/// </summary>
internal sealed class SwarmLook : IWorldSystem
{
    private readonly List<EnemyCore> bugs = new(256);
    private readonly List<InsectRig> rigs = new(256);

    public FrameStage Stage => FrameStage.PreRender;

    public int Order => -100;

    public void Add(EnemyCore bug) => bugs.Add(bug);

    public void Remove(EnemyCore bug) => bugs.Remove(bug);

    public void Add(InsectRig rig) => rigs.Add(rig);

    public void Remove(InsectRig rig) => rigs.Remove(rig);

    public void Step(World world)
    {
        for (var i = 0; i < bugs.Count; i++)
        {
            bugs[i].MeasureSpeed();
        }

        for (var i = 0; i < rigs.Count; i++)
        {
            rigs[i].PoseFrame();
        }
    }
}
