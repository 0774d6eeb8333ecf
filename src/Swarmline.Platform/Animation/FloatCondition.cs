namespace Swarmline.Platform.Animation;

/// <summary>A transition condition on a float parameter (strictly greater or less than the threshold).</summary>
public readonly record struct FloatCondition(string Parameter, FloatComparison Comparison, float Threshold);
