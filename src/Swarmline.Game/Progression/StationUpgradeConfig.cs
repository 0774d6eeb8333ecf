using System;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Progression;

/// <summary>The station's upgrade tracks (armor: hit points; damage: the station turret's damage).</summary>
public sealed partial class StationUpgradeConfig
{
    public const string ResourcePath = "Configs/StationUpgradeConfig";

    /// <summary>The tracks; the first of a type is the one used.</summary>
    public StationGrade[] Grades = Array.Empty<StationGrade>();

    public static StationUpgradeConfig? Instance => Resources.Load<StationUpgradeConfig>(ResourcePath);

    public StationGrade? GetGrade(StationGradeType type)
    {
        for (var i = 0; i < Grades.Length; i++)
        {
            if (Grades[i].Type == type)
            {
                return Grades[i];
            }
        }

        return null;
    }
}
