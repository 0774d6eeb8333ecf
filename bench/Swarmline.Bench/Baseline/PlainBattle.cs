/*
 * Simulates walkers, shots and turrets in flat struct arrays, as a cheap counterpart to the
 * scene's battle. The constructor fills walkers and turrets before launching shots, because a
 * launch reads both. Each Frame moves the walkers, rebuilds the grid over them, moves and tests
 * the shots, and on some frames rescans the turrets' targets. BuildGrid writes cellStart and
 * sorted, which MoveShots and Scan only read, so it must run after Walk and before both.
 */
using System;
using System.Numerics;

namespace Swarmline.Bench.Baseline;

/// <summary>
/// The battle's core work written as plainly as it can be: 150 walkers, 300 shots tested against
/// the walkers through a counting-sort grid rebuilt every frame, and 20 turrets that scan the grid
/// for their nearest walker every 0.1 s. Arrays of structs, no scene objects, nothing allocated
/// after construction. It is the yardstick the scene's battle is divided by.
/// </summary>
public sealed class PlainBattle
{
    /// <summary>
    /// BattleWorkload uses the same three counts and the same placement formulas; changing one side
    /// alone makes the ratio compare unlike work.
    /// </summary>
    public const int Walkers = 150;
    public const int Shots = 300;
    public const int Turrets = 20;

    private const float Step = 1f / 60f;
    private const float CellSize = 2f;
    private const int Columns = 16;
    private const int Rows = 16;
    private const float OriginX = -16f;
    private const float OriginZ = -4f;
    private const float WalkerRadius = 0.45f;
    private const float ShotRadius = 0.15f;
    private const float TurretRange = 6f;
    private const float ScanPeriod = 0.1f;

    private readonly Walker[] walkers = new Walker[Walkers];
    private readonly Shot[] shots = new Shot[Shots];
    private readonly Turret[] turrets = new Turret[Turrets];
    /// <summary>
    /// Cell c owns sorted from cellStart[c] up to, but not including, cellStart[c + 1]; the extra
    /// entry gives the last cell its end.
    /// </summary>
    private readonly int[] cellStart = new int[Columns * Rows + 1];
    private readonly int[] cellFill = new int[Columns * Rows];
    private readonly int[] walkerCell = new int[Walkers];
    private readonly int[] sorted = new int[Walkers];
    private float scanClock;
    private int next;

    public PlainBattle()
    {
        for (var i = 0; i < Walkers; i++)
        {
            walkers[i] = new Walker { Position = FarEnd(i), Speed = 1.2f + i % 7 * 0.1f, Health = 1e9f };
        }

        for (var i = 0; i < Turrets; i++)
        {
            turrets[i] = new Turret { Position = new Vector3(-4.5f + i % 5 * 2.25f, 0f, 0.6f + i / 5 * 1.1f), Target = -1 };
        }

        for (var i = 0; i < Shots; i++)
        {
            Launch(i);
        }
    }

    /// <summary>Hits since construction: read so that the work cannot be skipped.</summary>
    public long Hits { get; private set; }

    /// <summary>One simulated frame of 1/60 s.</summary>
    public void Frame()
    {
        Walk();
        BuildGrid();
        MoveShots();
        scanClock += Step;
        if (scanClock >= ScanPeriod)
        {
            // Subtracting the period instead of zeroing the clock carries the overshoot over, so
            // scans average ten a second, about every sixth frame.
            scanClock -= ScanPeriod;
            Scan();
        }
    }

    private void Walk()
    {
        for (var i = 0; i < Walkers; i++)
        {
            ref var w = ref walkers[i];
            w.Position.Z -= w.Speed * Step;
            if (w.Position.Z < 5.5f)
            {
                w.Position = FarEnd(i);
            }
        }
    }

    private void BuildGrid()
    {
        Array.Clear(cellStart);
        for (var i = 0; i < Walkers; i++)
        {
            var cell = Cell(walkers[i].Position);
            walkerCell[i] = cell;
            // Counts go one slot high so that the running sum below turns them into offsets in
            // place: cells holding 2, 0 and 3 walkers get starts 0, 2, 2 and end 5.
            cellStart[cell + 1]++;
        }

        for (var c = 0; c < Columns * Rows; c++)
        {
            cellStart[c + 1] += cellStart[c];
            cellFill[c] = cellStart[c];
        }

        for (var i = 0; i < Walkers; i++)
        {
            // cellFill advances as the write position, which leaves cellStart intact for the
            // readers.
            sorted[cellFill[walkerCell[i]]++] = i;
        }
    }

    private void MoveShots()
    {
        const float reach = WalkerRadius + ShotRadius;
        for (var s = 0; s < Shots; s++)
        {
            ref var shot = ref shots[s];
            shot.Position += shot.Velocity * Step;
            shot.Life -= Step;
            // An expired shot is replaced in its own slot, which keeps 300 in flight; the new one
            // is not moved or tested until the next frame.
            if (shot.Life <= 0f)
            {
                Launch(s);
                continue;
            }

            // Only the columns within reach of the shot: at most two by two.
            var p = shot.Position;
            var hit = -1;
            // The window is 1.2 wide and cells are 2: an X of 0.5 spans -0.1 to 1.1, columns 7 and
            // 8. The first walker found within reach is taken, not the nearest, and a hit ends
            // both outer loops.
            for (var z = RowOf(p.Z - reach); z <= RowOf(p.Z + reach) && hit < 0; z++)
            {
                for (var x = ColumnOf(p.X - reach); x <= ColumnOf(p.X + reach) && hit < 0; x++)
                {
                    var cell = z * Columns + x;
                    for (var k = cellStart[cell]; k < cellStart[cell + 1]; k++)
                    {
                        var w = sorted[k];
                        var d = walkers[w].Position + new Vector3(0f, 0.5f, 0f) - p;
                        if (d.LengthSquared() <= reach * reach)
                        {
                            hit = w;
                            break;
                        }
                    }
                }
            }

            if (hit >= 0)
            {
                walkers[hit].Health -= 1f;
                Hits++;
                Launch(s);
            }
        }
    }

    private void Scan()
    {
        // A range of 6 over cells of 2 gives 3, so seven by seven cells around the turret cover
        // it, cut off at the grid's edges.
        var span = (int)MathF.Ceiling(TurretRange / CellSize);
        for (var t = 0; t < Turrets; t++)
        {
            ref var turret = ref turrets[t];
            var cx = ColumnOf(turret.Position.X);
            var cz = RowOf(turret.Position.Z);
            var best = TurretRange * TurretRange;
            var target = -1;
            for (var z = Math.Max(cz - span, 0); z <= Math.Min(cz + span, Rows - 1); z++)
            {
                for (var x = Math.Max(cx - span, 0); x <= Math.Min(cx + span, Columns - 1); x++)
                {
                    var cell = z * Columns + x;
                    for (var k = cellStart[cell]; k < cellStart[cell + 1]; k++)
                    {
                        var w = sorted[k];
                        var d = Vector3.DistanceSquared(walkers[w].Position, turret.Position);
                        // Ties go to the lowest index, whatever order the cells are visited in.
                        // While target is -1 the tie test fails, so a walker at exactly 6 units is
                        // left out.
                        if (d < best || (d == best && w < target))
                        {
                            best = d;
                            target = w;
                        }
                    }
                }
            }

            turret.Target = target;
        }
    }

    private void Launch(int s)
    {
        var t = turrets[next % Turrets];
        // 7 shares no factor with 150, so 150 launches in a row aim at 150 different walkers.
        var aim = walkers[next * 7 % Walkers].Position - t.Position;
        aim.Y = 0f;
        // Normalizing a zero vector would give NaN, hence the fixed fallback direction.
        var dir = aim.LengthSquared() > 0f ? Vector3.Normalize(aim) : Vector3.UnitZ;
        shots[s] = new Shot { Position = t.Position + new Vector3(0f, 0.8f, 0f), Velocity = dir * 12f + new Vector3(0f, -0.3f, 0f), Life = 1.5f };
        next++;
    }

    private static Vector3 FarEnd(int i) => new(-4f + i % 15 * 0.55f, 0f, 7f + i / 15 * 0.45f);

    /// <summary>
    /// Clamping puts positions beyond the grid into border cells, so indices stay valid and the
    /// distance tests still decide. An X of -4.5 gives 11.5 / 2 = 5.75, column 5.
    /// </summary>
    private static int ColumnOf(float x) => Math.Clamp((int)MathF.Floor((x - OriginX) / CellSize), 0, Columns - 1);

    private static int RowOf(float z) => Math.Clamp((int)MathF.Floor((z - OriginZ) / CellSize), 0, Rows - 1);

    private static int Cell(Vector3 p) => RowOf(p.Z) * Columns + ColumnOf(p.X);

    private struct Walker
    {
        public Vector3 Position;
        public float Speed;
        public float Health;
    }

    private struct Shot
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Life;
    }

    private struct Turret
    {
        public Vector3 Position;
        public int Target;
    }
}
