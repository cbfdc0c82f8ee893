namespace FalseFloor.Engine;

/// <summary>A clip, the seconds over which it is blended in, and the ways out of it.</summary>
sealed record AnimatorState(string Name, AnimationClip Clip, float Blend, Transition[] Transitions);
