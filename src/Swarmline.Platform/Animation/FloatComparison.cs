/*
 * Names the two strict tests for a FloatCondition; equality satisfies neither.
 */
namespace Swarmline.Platform.Animation;

public enum FloatComparison
{
    Greater,
    Less,
}
