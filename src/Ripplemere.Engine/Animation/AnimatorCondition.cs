namespace Ripplemere.Engine.Animation;

/// <summary>A transition condition: the boolean parameter at <paramref name="Parameter"/> must equal <paramref name="Value"/>.</summary>
internal readonly record struct AnimatorCondition(int Parameter, bool Value);
