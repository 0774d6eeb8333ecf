using System;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Timing;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// The enabled emitters of a world and their particles, stepped in one pass. Every emitter's
/// running state sits in one flat table, in the order the emitters were enabled (a disabled one's
/// place goes to the last), and the particles of all of them lie packed in that order in one
/// buffer: each step ages them into a second buffer, emitter after emitter, and the two swap. An
/// emitter only comes to the step's notice itself when it launches particles; one that has played
/// out rests, passed by on a flag until it plays or emits again.
/// </summary>
internal sealed class ParticleSimulation
{
    // Room for a heavy battle's emitters and particles, so that its busiest moment grows nothing.
    private const int InitialCapacity = 1024;
    private const int InitialPlaces = 8192;

    private ParticleEmitter[] emitters = new ParticleEmitter[InitialCapacity];
    private EmitterState[] states = new EmitterState[InitialCapacity];
    private SpawnSettings[] settings = new SpawnSettings[InitialCapacity];
    private Transform[] transforms = new Transform[InitialCapacity];

    // What each point emitter's last launch stood on.
    private PointFrame[] frames = new PointFrame[InitialCapacity];
    private bool[] awake = new bool[InitialCapacity];
    private ParticleBuffer next = new(InitialPlaces);

    // The launches of a step, in the order they draw their random numbers.
    private Launch[] launches = new Launch[InitialCapacity];
    private int launchCount;

    public int Count { get; private set; }

    /// <summary>The particles of the simulated emitters, until the next step.</summary>
    public ParticleBuffer Live { get; private set; } = new(InitialPlaces);

    /// <summary>The live particles as handed to drawing, blended for their age, place for place.</summary>
    public Particle[] Drawn { get; private set; } = new Particle[InitialPlaces];

    public ParticleEmitter this[int slot] => emitters[slot];

    public ref EmitterState State(int slot) => ref states[slot];

    public ref SpawnSettings Settings(int slot) => ref settings[slot];

    /// <summary>Takes the emitter in, awake, with its state and launch settings; its slot.</summary>
    public int Add(ParticleEmitter emitter, in EmitterState state, in SpawnSettings launch)
    {
        if (Count == emitters.Length)
        {
            Array.Resize(ref emitters, Count * 2);
            Array.Resize(ref states, Count * 2);
            Array.Resize(ref settings, Count * 2);
            Array.Resize(ref transforms, Count * 2);
            Array.Resize(ref frames, Count * 2);
            Array.Resize(ref awake, Count * 2);
        }

        var slot = Count++;
        emitters[slot] = emitter;
        states[slot] = state;
        settings[slot] = launch;
        transforms[slot] = emitter.Transform;
        frames[slot] = new PointFrame { Parent = emitter.Transform.Parent };
        awake[slot] = true;
        return slot;
    }

    /// <summary>Lets the emitter in <paramref name="slot"/> go, the last one taking its place; its state and launch settings.</summary>
    public EmitterState Remove(int slot, out SpawnSettings launch)
    {
        var state = states[slot];
        launch = settings[slot];
        var last = --Count;
        if (slot != last)
        {
            var moved = emitters[last];
            emitters[slot] = moved;
            states[slot] = states[last];
            settings[slot] = settings[last];
            transforms[slot] = transforms[last];
            frames[slot] = frames[last];
            awake[slot] = awake[last];
            moved.SimulationSlot = slot;
        }

        emitters[last] = null!;
        transforms[last] = null!;
        frames[last] = default;
        awake[last] = false;
        return state;
    }

    public void Wake(int slot) => awake[slot] = true;

    /// <summary>
    /// Ages the particles of every awake emitter by the frame's step of <paramref name="clock"/> and
    /// lets the playing ones emit. The launches are noted during the pass and made after it: first
    /// every launching emitter's pose, whose transforms are far apart in memory and are read best
    /// all together, then the particles themselves, in the order of the pass.
    /// </summary>
    public void Step(GameClock clock, RandomSource random)
    {
        launchCount = 0;
        var scaled = clock.DeltaTime;
        var unscaled = clock.UnscaledDeltaTime;
        var from = Live;
        var to = next;
        var placed = 0;
        for (var i = 0; i < Count; i++)
        {
            // A resting emitter has no particles.
            if (!awake[i])
            {
                continue;
            }

            ref var s = ref states[i];
            to.EnsurePlaces(placed + s.Capacity, placed);
            var dt = s.Unscaled ? unscaled : scaled;
            if (s.Count > 0)
            {
                var source = s.Parked ? emitters[i].ParkedParticles : from;
                var start = s.Parked ? 0 : s.Start;
                if (dt > 0f)
                {
                    s.Count = Age(source, start, s.Count, s.Fall, dt, to, placed);
                }
                else
                {
                    source.CopyTo(start, s.Count, to, placed);
                }

                s.BlendsStale = true;
            }

            s.Start = placed;
            s.Parked = false;
            if (dt > 0f && s.Playing)
            {
                EmitOverTime(i, ref s, dt);
            }

            placed += s.Count;
            if (!s.Playing && s.Count == 0)
            {
                awake[i] = false;
            }
        }

        for (var l = 0; l < launchCount; l++)
        {
            ref var launch = ref launches[l];
            var slot = launch.Slot;
            ParticleLauncher.PoseOf(in settings[slot], transforms[slot], ref frames[slot], ref launch.Pose);
        }

        for (var l = 0; l < launchCount; l++)
        {
            ref readonly var launch = ref launches[l];
            ParticleLauncher.Launch(in settings[launch.Slot], in launch.Pose, to.Motion.AsSpan(launch.At, launch.Count), to.Looks.AsSpan(launch.At, launch.Count), random);
        }

        Live = to;
        next = from;
        if (Drawn.Length < to.Places)
        {
            Drawn = new Particle[to.Places];
        }
    }

    /// <summary>
    /// One frame of emission while playing: the cycle's bursts that are due, then the rate. The
    /// emitter itself is only read for its bursts; the rest is in the tables.
    /// </summary>
    private void EmitOverTime(int slot, ref EmitterState s, float dt)
    {
        s.CycleTime += dt;
        if (s.NextBurst <= s.CycleTime)
        {
            var bursts = emitters[slot].Bursts;
            while (s.NextBurst <= s.CycleTime && s.BurstCursor < bursts.Count)
            {
                Note(slot, ref s, bursts[s.BurstCursor].Count);
                s.BurstCursor++;
                s.NextBurst = bursts.NextTime(s.BurstCursor);
            }
        }

        s.RateAccumulator += s.Rate * dt;
        if (s.RateAccumulator >= 1f)
        {
            var n = (int)s.RateAccumulator;
            s.RateAccumulator -= n;
            Note(slot, ref s, n);
        }

        if (s.CycleTime < s.Duration)
        {
            return;
        }

        if (s.Loop)
        {
            s.CycleTime -= s.Duration;
            s.BurstCursor = 0;
            s.NextBurst = s.FirstBurst;
        }
        else
        {
            s.Playing = false;
        }
    }

    // Takes up to count places after the emitter's particles in flight, as many as it has room for, to be launched after the pass.
    private void Note(int slot, ref EmitterState s, int count)
    {
        var room = Math.Min(count, s.Capacity - s.Count);
        if (room <= 0)
        {
            return;
        }

        if (launchCount == launches.Length)
        {
            Array.Resize(ref launches, launchCount * 2);
        }

        launches[launchCount++] = new Launch { Slot = slot, At = s.Start + s.Count, Count = room };
        s.Count += room;
        s.BlendsStale = true;
    }

    /// <summary>
    /// Ages <paramref name="count"/> particles from <paramref name="from"/> of <paramref name="source"/>
    /// into <paramref name="target"/> from <paramref name="to"/> on, in the order ageing them in place
    /// would leave them: a particle past its lifetime gives its place to the emitter's last one.
    /// The number still in flight.
    /// </summary>
    private static int Age(ParticleBuffer source, int from, int count, float fallRate, float dt, ParticleBuffer target, int to)
    {
        var motion = source.Motion.AsSpan(from, count);
        var looks = source.Looks.AsSpan(from, count);
        var agedMotion = target.Motion.AsSpan(to, count);
        var agedLooks = target.Looks.AsSpan(to, count);
        var kept = 0;
        var next = 0;
        var mover = new ParticleMover(fallRate * dt, dt);
        while (kept < count)
        {
            ref readonly var m = ref motion[next];
            if (m.Age + dt >= m.Lifetime)
            {
                next = --count;
                continue;
            }

            mover.Move(in m, ref agedMotion[kept]);
            agedLooks[kept] = looks[next];
            next = ++kept;
        }

        return count;
    }

    private struct Launch
    {
        public int Slot;
        public int At;
        public int Count;
        public LaunchPose Pose;
    }
}
